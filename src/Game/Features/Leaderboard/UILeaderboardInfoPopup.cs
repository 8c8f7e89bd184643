/*
 * Hides the popup's content and makes its background transparent when data arrives, then brings
 * both back from a routine once the delay has passed. SetUp must come first, as it supplies the
 * content and the background colour that the routine restores.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Leaderboard;

/// <summary>"LeaderboardInfoPopup": how the leaderboards work; on the first visit it shows after a short delay.</summary>
public sealed class UILeaderboardInfoPopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public float ShowDelayInSec;
    }

    internal SceneObject? _content;
    internal Image? _background;
    internal float _showDelayInSec;
    private Vector4 _backgroundColour;

    public void SetUp(SceneObject content, Image background)
    {
        _content = content;
        _background = background;
        // Remembered before SetData clears the alpha; reading it later would restore a transparent
        // background.
        _backgroundColour = background.Color;
    }

    public void SetData(object data)
    {
        // Opened without a context, as from the tutorial button, the delay is 0 and Reveal shows
        // the content without waiting.
        _showDelayInSec = data is UIContext context ? context.ShowDelayInSec : 0f;
        if (_content is null) return;
        _content.SetActive(false);
        if (_background is not null) _background.Color = _backgroundColour with { W = 0f };
        StopRoutines(nameof(Reveal));
        StartRoutine(Reveal(), nameof(Reveal));
    }

    protected override void OnEnable()
    {
        // Content still hidden on enabling means no reveal has finished, so one is started here.
        if (_content is { ActiveSelf: false }) StartRoutine(Reveal(), nameof(Reveal));
    }

    // Real time: the delay holds whatever the game's speed.
    private IEnumerator Reveal()
    {
        if (_showDelayInSec > 0) yield return Wait.RealSeconds(_showDelayInSec);
        _content?.SetActive(true);
        if (_background is not null) _background.Color = _backgroundColour;
    }
}
