/*
 * Forwards each call to the static MessageManager channel picked by the message type T alone, so
 * handlers registered through different objects share one list, and a dispatch reaches them
 * whichever object it is called on.
 */
namespace Common.Message;

/// <summary>Bus operations callable on any object; the object itself is never passed on.</summary>
public static class MessageExt
{
    public static void RegisterHandler<T>(this IMessageHandler<T> handler) where T : IMessage
        => MessageManager<T>.Register(handler);

    public static void UnRegisterHandler<T>(this IMessageHandler<T> handler) where T : IMessage
        => MessageManager<T>.UnRegister(handler);

    public static void RegisterHandler<T>(this object obj, Action<T> handler) where T : IMessage
        => MessageManager<T>.Register(handler);

    /// <summary>
    /// Matching is by delegate equality: pass the same method on the same target, since a lambda
    /// written anew here does not equal the registered one.
    /// </summary>
    public static void UnRegisterHandler<T>(this object obj, Action<T> handler) where T : IMessage
        => MessageManager<T>.UnRegister(handler);

    public static void DispatchMessage<T>(this object obj, T cmd) where T : IMessage
        => MessageManager<T>.Dispatch(cmd);
}
