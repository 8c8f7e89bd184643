using Engine.Core;

namespace Modules.UI;

/// <summary>
/// Hands a panel's data to the consumers on its content object, which is switched on and off with the
/// panel, so their enable and disable follow every showing. Sits beside the panel.
/// </summary>
public sealed class UIContentDataConsumer : Behaviour, IDataConsumer
{
    internal SceneObject? _content;

    /// <summary>The content the data is handed on to.</summary>
    public void SetUp(SceneObject content) => _content = content;

    public void SetData(object data)
    {
        if (_content is null) return;
        foreach (var consumer in _content.GetComponents<IDataConsumer>()) consumer.SetData(data);
    }
}
