using Engine.Core;
using Engine.Diagnostics;

namespace App;

/// <summary>The scene the app opens until the game's own scenes exist.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Register(SceneManager scenes) =>
        scenes.Register(Name, _ => new SceneObject("App").AddComponent<FocusReporter>());

    private sealed class FocusReporter : Behaviour
    {
        protected override void OnFocusChanged(bool focused) => Log.Info(focused ? "Focus gained." : "Focus lost.");
    }
}
