using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.Audio;

/// <summary>Plays its cue each time it is enabled: on a popup's content, each time the popup shows.</summary>
public sealed class UIWidgetPlayAudioWhenEnabled : Behaviour
{
    internal string _audioId = AudioId.PopupAppear;

    protected override void OnEnable()
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(_audioId, 1f);
    }

    /// <summary>Puts one on <paramref name="content"/>, which must be hidden still, so the building itself plays nothing.</summary>
    public static UIWidgetPlayAudioWhenEnabled AddTo(SceneObject content, string audioId = AudioId.PopupAppear)
    {
        if (content.ActiveSelf) throw new InvalidOperationException($"{content.Name} is showing; the cue would play as it is built.");
        var widget = content.AddComponent<UIWidgetPlayAudioWhenEnabled>();
        widget._audioId = audioId;
        return widget;
    }
}
