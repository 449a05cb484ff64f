/*
 * Turns the argument list into one HostOptions, or into the text of the first error met. Parse
 * walks the arguments from left to right, looks each one up in the flag table and lets that row's
 * Apply return a changed copy of the options, so a flag given twice keeps its last value. An Apply
 * refuses a value by throwing FormatException, which Parse catches and reports under the flag's
 * name. Combinations of flags are judged only after the walk, in Check. The help text is built
 * from the same table, so a row serves both reading and help.
 */
using System.Globalization;
using System.Text;
using Orvo.Desktop.Hosting;
using Orvo.Game;

namespace Orvo.Desktop.Options;

/// <summary>
/// Reads the flags of the desktop host. Every flag is one row of <see cref="Flags"/>: its name, the
/// name of its value, its help line and how it changes the options, so a new flag is a new row.
/// </summary>
internal static class CommandLineParser
{
    /// <summary>
    /// Opens the usage line, and Program puts it before the messages it writes to the error stream.
    /// </summary>
    public const string ProgramName = "orvo";

    /// <summary>Window sides past this fail on most graphics drivers.</summary>
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Row order is the order of the help text and has no effect on parsing. Names must differ,
    /// because Find stops at the first match. A line break inside a help text is allowed:
    /// BuildUsage indents what follows it.
    /// </summary>
    private static readonly CommandLineFlag[] Flags =
    [
        new("--data-dir", "DIR", "folder for the saved game, the log and screenshots\n(default: $XDG_DATA_HOME/orvo, else ~/.local/share/orvo)",
            static (options, value) => options with { DataDirectory = value }),
        new("--seed", "N", "seed of the random source, to replay a run (default: a new one each run)",
            static (options, value) => options with { Seed = ParseInteger(value) }),
        new("--frames", "N", "quit after N frames",
            static (options, value) => options with { Frames = ParsePositive(value) }),
        new("--screenshot", "PATH", "save the last frame as a PNG at PATH (needs the window)",
            static (options, value) => options with { ScreenshotPath = value }),
        new("--level", "NAME", "start at level NAME of the level order, or play the bonus level NAME:\na level file's name without .json, e.g. level_03 or bonus_candy_1",
            ApplyLevel),
        new("--cohort", "N", "play as cohort N: the remote configuration's \"t06_level_list\"\npicks the level order (default: remote_config.json, else 0)",
            static (options, value) => options with { Cohort = ParseInteger(value) }),
        new("--ads", "test|none", "test: ads and purchases are test placeholders (default);\nnone: no ad network is attached, no video ever pays out",
            ApplyAds),
        new("--headless", null, "no window and no sound: frames of 1/60 s, as fast as the machine goes",
            static (options, _) => options with { Headless = true }),
        new("--autoplay", null, "the bot plays: it taps, swipes and presses on from level to level,\nin the window or with --headless",
            static (options, _) => options with { Autoplay = true }),
        new("--check-levels", null, "play every level and bonus level (or the --level one) headless with the bot, print\none line per level (finished, coins, tickets, swipes, seconds) and quit;\nfails if one is not finished",
            static (options, _) => options with { CheckLevels = true }),
        new("--antialias", "on|off|auto", "smooth the edges of what is drawn: auto (default) is on where the GPU is\nreal, off on a software GL and once frames run long",
            ApplyAntialias),
        new("--fps", "N", "draw at most N frames a second (default: the monitor's rate),\nto play as on a slow machine",
            static (options, value) => options with { FrameRateCap = ParsePositive(value) }),
        new("--step-times", null, $"write {StepTimesFile.FileName} into the data folder: when each step of the walk\ncame, on the machine's monotonic clock",
            static (options, _) => options with { StepTimes = true }),
        new("--size", "WxH", $"window size in pixels (default {HostOptions.DefaultWidth}x{HostOptions.DefaultHeight})",
            ApplySize),
        new("--help", null, "show this text and quit",
            static (options, _) => options with { HelpRequested = true }),
    ];

    public static string Usage => BuildUsage();

    /// <summary>
    /// An empty list gives the default options. The walk ends at the first error, and --help does
    /// not cut it short: "--help --bogus" is reported as an unknown flag.
    /// </summary>
    public static CommandLineParse Parse(IReadOnlyList<string> arguments)
    {
        var options = new HostOptions();
        for (var i = 0; i < arguments.Count; i++)
        {
            var flag = Find(arguments[i]);
            if (flag is null)
            {
                // The leading dash only picks the wording; both cases end the parse.
                return CommandLineParse.Failure(arguments[i].StartsWith('-') ? $"unknown flag '{arguments[i]}'" : $"unexpected argument '{arguments[i]}'");
            }

            // A switch's Apply is handed this empty text and ignores it.
            var value = string.Empty;
            if (flag.TakesValue)
            {
                if (i + 1 >= arguments.Count)
                {
                    return CommandLineParse.Failure($"{flag.Name} needs a value: {flag.Synopsis}");
                }

                // Stepping i here keeps the value from being read as a flag on the next turn. The
                // value is taken whatever it looks like: "--data-dir --headless" names a folder
                // "--headless" and leaves the window on.
                value = arguments[++i];
            }

            try
            {
                // The options are an immutable record, so the copy must be assigned back or the
                // flag would have no effect. Only FormatException becomes a message here; anything
                // else an Apply throws leaves Parse.
                options = flag.Apply(options, value);
            }
            catch (FormatException exception)
            {
                return CommandLineParse.Failure($"{flag.Name}: {exception.Message}");
            }
        }

        return Check(options);
    }

    /// <summary>
    /// Needs the finished options, since the two flags may come in either order and neither is
    /// wrong alone.
    /// </summary>
    private static CommandLineParse Check(HostOptions options) =>
        options is { Headless: true, ScreenshotPath: not null }
            ? CommandLineParse.Failure("--screenshot needs the window to draw a frame: leave out --headless")
            : CommandLineParse.Success(options);

    /// <summary>
    /// The match is exact and case-sensitive, so "--Headless" and "--seed=5" are both unknown
    /// flags.
    /// </summary>
    private static CommandLineFlag? Find(string name)
    {
        foreach (var flag in Flags)
        {
            if (flag.Name == name)
            {
                return flag;
            }
        }

        return null;
    }

    /// <summary>
    /// A leading sign is the only extra allowed: "-5" and "+5" pass, while " 5", "1,000" and "1.5"
    /// do not. A number too large for an int, such as 3000000000, gets the same message. The
    /// invariant culture keeps the result independent of the machine's language.
    /// </summary>
    private static int ParseInteger(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{value}' is not a whole number");

    /// <summary>
    /// Text that is no number fails in ParseInteger with that method's message; the test here sees
    /// only whole numbers, so "0" gives "must be at least 1, not 0".
    /// </summary>
    private static int ParsePositive(string value)
    {
        var number = ParseInteger(value);
        return number > 0 ? number : throw new FormatException($"must be at least 1, not {number}");
    }

    /// <summary>The name comes from outside the game and becomes part of a path: only a plain file name is taken.</summary>
    private static HostOptions ApplyLevel(HostOptions options, string value) =>
        Level_Files.Is_Plain_Name(value)
            ? options with { StartLevel = value }
            : throw new FormatException($"'{value}' is not a level name: a level is named by a plain file name, without a folder or \"..\"");

    private static HostOptions ApplyAds(HostOptions options, string value) => value switch
    {
        "test" => options with { Ads = AdsMode.Test },
        "none" => options with { Ads = AdsMode.None },
        _ => throw new FormatException($"'{value}' is neither test nor none"),
    };

    private static HostOptions ApplyAntialias(HostOptions options, string value) => value switch
    {
        "on" => options with { Antialias = AntialiasMode.On },
        "off" => options with { Antialias = AntialiasMode.Off },
        "auto" => options with { Antialias = AntialiasMode.Auto },
        _ => throw new FormatException($"'{value}' is not on, off or auto"),
    };

    /// <summary>
    /// "800x600" splits into two parts and passes. "800" gives one part, "800x600x2" three, and
    /// "800X600" one, as the split looks for a small x only.
    /// </summary>
    private static HostOptions ApplySize(HostOptions options, string value)
    {
        var parts = value.Split('x');
        // NumberStyles.None takes bare digits, so "-800x600" fails here as badly formed and not
        // below as out of range.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new FormatException($"'{value}' is not WIDTHxHEIGHT, e.g. 540x960");
        }

        // Zero parses as a number and is caught here. Both ends are allowed: 16384 passes and
        // 16385 does not.
        if (width is < 1 or > MaxWindowSide || height is < 1 or > MaxWindowSide)
        {
            throw new FormatException($"each side must be from 1 to {MaxWindowSide} pixels, not {value}");
        }

        return options with { Width = width, Height = height };
    }

    private static string BuildUsage()
    {
        // The column of flags is as wide as the longest of them, and one space more.
        var width = Flags.Max(flag => flag.Synopsis.Length) + 1;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Usage: {ProgramName} [flags]\n\nFlags:\n");
        foreach (var flag in Flags)
        {
            // Later lines of a help text start under its first: two leading spaces, the padded
            // flag column and one space. The longest synopsis, "--antialias on|off|auto", has 23
            // characters, so width is 24 and the indent 27.
            var help = flag.Help.Replace("\n", "\n" + new string(' ', 2 + width + 1), StringComparison.Ordinal);
            text.Append(CultureInfo.InvariantCulture, $"  {flag.Synopsis.PadRight(width)} {help}\n");
        }

        return text.ToString();
    }
}
