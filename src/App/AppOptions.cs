namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string? DataDir { get; init; }

    /// <summary>The content folder; by default the one beside the application.</summary>
    public string? ContentDir { get; init; }
    public bool Development { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Starts as if the player had accepted the consent popup before (tests, unattended runs).</summary>
    public bool AcceptConsent { get; init; }

    /// <summary>Development builds only: which test scene to open ("demo", "ui", "shell", "meta", "sample" or "diorama").</summary>
    public string? Scene { get; init; }

    /// <summary>Development builds only: an input script that replaces the window's input (one of <see cref="Development.ScenarioRegistry.Names"/>).</summary>
    public string? Script { get; init; }

    /// <summary>The deep link the game is opened with, as the attribution client reports it.</summary>
    public string? DeepLink { get; init; }
}
