namespace Orvo.Desktop.Options;

/// <summary>What the command line asked for; a flag left out keeps the default given here.</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Where the saved game, the log and screenshots go; null means the user's XDG data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seed of the world's random source; null picks a new one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as a PNG when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool HelpRequested { get; init; }
}
