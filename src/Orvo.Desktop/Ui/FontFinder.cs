/*
 * Asks fontconfig's fc-match for one family after another and settles on the first answer that
 * exists and has a loadable extension; a failed question counts as no answer.
 */
using System.Diagnostics;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Ui;

/// <summary>Finds a font file through fontconfig, trying the families the game's look names in order.</summary>
internal static class FontFinder
{
    public static readonly string[] BoldFamilies = ["DejaVu Sans:bold", "Noto Sans:bold", "Liberation Sans:bold"];
    public static readonly string[] RegularFamilies = ["DejaVu Sans", "Noto Sans", "Liberation Sans"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The first font file fontconfig gives for the families that raylib can load, or null.</summary>
    public static string? Find(IReadOnlyList<string> families, Log log)
    {
        foreach (var family in families)
        {
            var file = Match(family, log);
            // fc-match names its closest font even when the family is not installed, so the answer
            // is checked: a .ttc or .pcf file is passed over and the next family is asked.
            if (file is not null && File.Exists(file) && IsLoadable(file))
            {
                return file;
            }
        }

        return null;
    }

    private static bool IsLoadable(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string family, Log log)
    {
        try
        {
            // The arguments go as a list, so a family with a space in it stays one argument.
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", family])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            // WaitForExit comes first because ExitCode throws while the process still runs.
            return process.WaitForExit(Patience) && process.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Reached when fc-match cannot be started, for instance because it is not installed;
            // Find then tries the next family.
            log.Warning($"UI: fontconfig could not be asked for '{family}': {exception.Message}");
            return null;
        }
    }
}
