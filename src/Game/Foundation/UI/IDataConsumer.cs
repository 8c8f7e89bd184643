namespace Modules.UI;

/// <summary>Takes the context object a panel was opened with.</summary>
public interface IDataConsumer
{
    void SetData(object data);
}
