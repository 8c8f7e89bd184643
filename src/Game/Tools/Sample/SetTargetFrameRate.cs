using Engine.Core;

namespace PuzzleSampleProject;

/// <summary>Asks for the sample's frame rate at creation.</summary>
public sealed class SetTargetFrameRate : Behaviour
{
    public const int DefaultTargetFrameRate = 60;

    internal int _targetFrameRate = DefaultTargetFrameRate;

    protected override void OnCreate() => Time.TargetFrameRate = _targetFrameRate;
}
