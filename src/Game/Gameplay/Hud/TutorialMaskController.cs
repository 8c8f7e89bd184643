/*
 * Shows or hides a dimmed layer that leaves one target visible. EnableSelection moves the hole,
 * then makes the layer opaque to touches and active; DisableSelection undoes all but the hole's
 * place.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Gameplay.Config;

namespace Game.Gameplay.Hud;

/// <summary>A dim mask over the menu with a hole over one booster button. Its hotkeys exist only in development builds.</summary>
public sealed class TutorialMaskController : Behaviour
{
    /// <summary>Indexed by <see cref="TutorSelectionType"/>.</summary>
    public List<RectTransform?> targets = [];
    public CanvasGroup? cg;
    public SceneObject? root;
    public UICutout? unmask;

    protected override void OnUpdate()
    {
        // Leaves before any key is read, so other builds never react to these keys.
        if (!Log.IsDevelopmentBuild) return;
        if (Input.GetKeyDown(Key.A)) EnableSelection(TutorSelectionType.SizeUp, false);
        else if (Input.GetKeyDown(Key.S)) EnableSelection(TutorSelectionType.Time, false);
        else if (Input.GetKeyDown(Key.D)) EnableSelection(TutorSelectionType.Experience, false);
        else if (Input.GetKeyDown(Key.Q)) DisableSelection(false);
    }

    public void EnableSelection(TutorSelectionType type, bool fast)
    {
        var i = (int)type;
        // A type without a target leaves the hole where it was, yet the mask still appears.
        if (i >= 0 && i < targets.Count && targets[i] is { } target) unmask?.FitTo(target);
        if (cg is not null)
        {
            cg.BlocksRaycasts = true;
            cg.Alpha = 1f;
        }
        root?.SetActive(true);
    }

    public void DisableSelection(bool fast)
    {
        if (cg is not null)
        {
            // Touches must pass again, or the hidden mask could keep blocking the menu.
            cg.BlocksRaycasts = false;
            cg.Alpha = 0f;
        }
        root?.SetActive(false);
    }
}
