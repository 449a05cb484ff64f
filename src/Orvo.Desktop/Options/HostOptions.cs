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

    /// <summary>The level play starts at; null starts where the saved game is.</summary>
    public string? StartLevel { get; init; }

    /// <summary>The remote configuration's level list; null leaves it to remote_config.json in the data folder.</summary>
    public int? Cohort { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Test;

    public AntialiasMode Antialias { get; init; } = AntialiasMode.Auto;

    public bool Headless { get; init; }

    /// <summary>The bot plays instead of the mouse.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Every level is played headless by the bot and reported, instead of a game.</summary>
    public bool CheckLevels { get; init; }

    /// <summary>The most frames a second the window draws; null keeps to the monitor's rate.</summary>
    public int? FrameRateCap { get; init; }

    /// <summary>The walk's steps are written, with the time each came, into the data folder.</summary>
    public bool StepTimes { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool HelpRequested { get; init; }
}
