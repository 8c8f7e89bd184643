/*
 * Animates the stars handed over by SetUp, one tween for each star, with the star itself as the
 * tween's target. That target is what lets IsPlaying find a running burst and Clear cancel it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Roulette;

/// <summary>A burst of small stars out of a cell's middle, fading as they fly; playing again starts it over.</summary>
public sealed class RouletteStarsFx : Behaviour
{
    public const float DurationInSec = 0.45f;

    internal Image[] _stars = [];
    internal float _distance = 70f;

    public void SetUp(Image[] stars, float distance)
    {
        _stars = stars;
        _distance = distance;
    }

    public bool IsPlaying => _stars.Any(s => Tweens.IsTweening(s));

    public void Play()
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            var star = _stars[i];
            // Spreads the stars evenly over a full turn, starting at 0.4 radians; six stars stand
            // 60 degrees apart.
            var angle = i * MathF.Tau / _stars.Length + 0.4f;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            star.SceneObject.SetActive(true);
            Tweens.To(() => 0f, t =>
                {
                    star.Transform.LocalPosition = direction * (_distance * t);
                    star.Transform.LocalScale = new Vector3(1f - 0.6f * t);
                    star.Color = star.Color with { W = 1f - t };
                }, 1f, DurationInSec)
                .SetEase(Ease.OutQuad).SetTarget(star)
                .OnComplete(() => star.SceneObject.SetActive(false));
        }
    }

    public void Clear()
    {
        foreach (var star in _stars)
        {
            // The tween goes first, so that it cannot move or recolour a star already hidden.
            Tweens.Kill(star);
            star.SceneObject.SetActive(false);
        }
    }
}
