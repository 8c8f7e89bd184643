namespace Common.Message;

/// <summary>An object that receives messages of type <typeparamref name="T"/>.</summary>
public interface IMessageHandler<T> where T : IMessage
{
    void Handle(T message);
}
