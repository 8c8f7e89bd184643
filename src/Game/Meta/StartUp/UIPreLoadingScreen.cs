using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.StartUp;

/// <summary>
/// The first thing the player sees: a bar that fills while the SDK starts. It rests before 0.7 until
/// consent is given, takes at least 1.2 s to get there, waits there until the SDK reports itself
/// started, then fills in 1 s. It drives nothing; start-up can write a problem under the bar.
/// </summary>
public sealed class UIPreLoadingScreen : Behaviour
{
    public enum BehaviourTypeWhenEnabled
    {
        StaticEmpty = 0,
        StaticFull = 1,
        Loading = 3,
    }

    public const float FirstPartValue = 0.7f;
    public const float FirstPartSeconds = 1.2f;
    public const float LastPartSeconds = 1f;

    internal Slider? _slider;
    internal BehaviourTypeWhenEnabled _behaviourTypeWhenEnabled = BehaviourTypeWhenEnabled.Loading;

    /// <summary>Where start-up writes a problem; hidden until there is one.</summary>
    internal Label? _messageText;

    /// <summary>The bar that fills as start-up runs, the line for problems, and what showing the screen does.</summary>
    public void SetUp(Slider slider, Label messageText, BehaviourTypeWhenEnabled behaviourTypeWhenEnabled)
    {
        _slider = slider;
        _messageText = messageText;
        _behaviourTypeWhenEnabled = behaviourTypeWhenEnabled;
    }

    private bool _isFirstPartDone;
    private bool _isFilled;

    /// <summary>Whether the bar has filled up in the loading mode (or was set full).</summary>
    public bool IsFilled => _isFilled;

    protected override void OnEnable()
    {
        switch (_behaviourTypeWhenEnabled)
        {
            case BehaviourTypeWhenEnabled.StaticEmpty: SetValue(0f); break;
            case BehaviourTypeWhenEnabled.StaticFull: SetValue(1f); _isFilled = true; break;
            case BehaviourTypeWhenEnabled.Loading: AsyncLoading().Forget(); break;
        }
    }

    public float Value => _slider?.Value ?? 0f;

    /// <summary>Shows a line of text under the bar.</summary>
    public void ShowMessage(string text)
    {
        if (_messageText is null) return;
        _messageText.Text = Label.Escape(text);
        _messageText.SceneObject.SetActive(true);
    }

    public async Task AsyncLoading()
    {
        var ct = DestroyCancellationToken;
        _isFilled = false;
        SetValue(0f);
        await GameTask.EndOfFrame(ct);

        while (!VantorixWrapper.IsAllGdprAccepted)
            await GameTask.NextFrame(ct);

        _isFirstPartDone = false;
        _ = TweenTo(FirstPartValue, FirstPartSeconds, Ease.InSine).OnComplete(() => _isFirstPartDone = true);

        while (!(VantorixWrapper.IsInitialized && _isFirstPartDone))
            await GameTask.EndOfFrame(ct);

        _ = TweenTo(1f, LastPartSeconds, Ease.Linear).OnComplete(() => _isFilled = true);
    }

    private Tweener<float> TweenTo(float value, float seconds, Ease ease)
    {
        Tweens.Kill(this);
        return Tweens.To(() => Value, SetValue, value, seconds).SetEase(ease).SetTarget(this);
    }

    private void SetValue(float value)
    {
        if (_slider is not null) _slider.Value = value;
    }
}
