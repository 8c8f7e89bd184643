using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.Progress;

/// <summary>The difficulty popup's sounds, played as its show and hide animations start.</summary>
public sealed class UIWidgetDifficultyLevelAudioByAnimation : Behaviour
{
    public void OnAnimationStartedShow() => Play(AudioId.HardLevelAppears);

    public void OnAnimationStartedHide() => Play(AudioId.HardLevelDisappears);

    private static void Play(string audioId)
    {
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(audioId, 1f);
    }
}
