namespace Common.Timer;

/// <summary>The text element a countdown writes to (a label of the UI model, or a stand-in in tests).</summary>
public interface IExpireTimerText
{
    string Text { get; set; }
}
