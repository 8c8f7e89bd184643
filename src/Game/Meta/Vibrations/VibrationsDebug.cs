/*
 * Gives each supplied button a click handler that plays its vibration type while the panel is
 * enabled, and takes the handlers off again on disable. SetUp only stores the list, so it has to
 * run before OnEnable.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VantorixSDK.Module.Vibrations;

namespace VazezeZezureduv.Vibrations;

/// <summary>Developer panel with one button per vibration type, played through the game's service (which respects the player's switch).</summary>
public sealed class VibrationsDebug : Behaviour
{
    public readonly record struct ButtonByVibrationType(VibrationType _vibrationType, Button Button);

    internal List<ButtonByVibrationType> _buttons = [];
    private readonly List<(Button Button, Action Play)> _bound = [];

    public void SetUp(IEnumerable<ButtonByVibrationType> buttons) => _buttons = [.. buttons];

    protected override void OnCreate()
    {
        // Outside a development build the panel removes its own object on creation.
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        foreach (var entry in _buttons)
        {
            var type = entry._vibrationType;
            Action play = () => Play(type);
            entry.Button.OnClick += play;
            // Unsubscribing needs this same delegate instance; a new lambda passed to -= would
            // match nothing and leave the old handler attached.
            _bound.Add((entry.Button, play));
        }
    }

    protected override void OnDisable()
    {
        foreach (var (button, play) in _bound) button.OnClick -= play;
        _bound.Clear();
    }

    public static void Play(VibrationType type)
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(type);
    }
}
