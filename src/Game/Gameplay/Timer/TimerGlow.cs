using System.Numerics;
using Modules.UI;
using Engine.Animation;
using Engine.UI;

namespace _Game.Scripts.Timer;

/// <summary>The red low-time glow both timer views share: an animator clip over two images.</summary>
internal static class TimerGlow
{
    public const string PlayTrigger = "Play";

    public static void SetActive(Animator? animator, Image? redGlow, Image? redGlowPartTwo, int playHash, bool isActive)
    {
        if (isActive)
        {
            if (animator is null || animator.IsActiveAndEnabled) return;
            animator.Enabled = true;
            animator.SetTrigger(playHash);
            return;
        }
        if (animator is { IsActiveAndEnabled: true })
        {
            animator.ResetTrigger(playHash);
            animator.Rebind();
            animator.Enabled = false;
        }
        // The clip may have left the glow lit; put both images back to rest.
        if (redGlow is not null) redGlow.Color = redGlow.Color with { W = 0f };
        if (redGlowPartTwo is not null) redGlowPartTwo.Color = UIStyle.White;
    }

    public static void Pause(Animator? animator, bool isPause)
    {
        if (animator is not null) animator.Speed = isPause ? 0f : 1f;
    }
}
