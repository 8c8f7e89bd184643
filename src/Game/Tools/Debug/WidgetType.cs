namespace Game.Tools.Debug;

/// <summary>The kinds of console launcher.</summary>
public enum WidgetType
{
    Base = 0,
    FrameRateOnly = 1,
}
