/*
 * Carries window settings, fixed once initialised, with defaults for a resizable portrait window
 * without VSync.
 */
namespace Engine.Raylib;

public sealed record WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Yomzi";
    public bool Resizable { get; init; } = true;
    public int TargetFps { get; init; } = 120;
    public bool VSync { get; init; }
}
