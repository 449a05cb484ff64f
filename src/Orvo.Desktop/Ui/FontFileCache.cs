using Orvo.Engine.Logging;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Fontconfig's answers, kept in the data folder so that a start runs no fc-match: the build of the
/// program on the first line, then one line per list of families with the font file it was given.
/// Fontconfig is asked again, and the file rewritten, when the file is from another build, cannot
/// be read, or names a font file that is gone; the log says which.
/// </summary>
internal sealed class FontFileCache
{
    public const string FileName = "fonts.cache";

    private const string Header = "orvo fonts, build ";

    private readonly string _file;
    private readonly string _build;
    private readonly Func<IReadOnlyList<string>, string?> _askFontconfig;
    private readonly Log _log;
    private readonly Dictionary<string, string> _answers;
    private bool _changed;

    public FontFileCache(string folder, string build, Func<IReadOnlyList<string>, string?> askFontconfig, Log log)
    {
        _file = Path.Combine(folder, FileName);
        _build = build;
        _askFontconfig = askFontconfig;
        _log = log;
        _answers = Read();
    }

    /// <summary>This program's build: a rebuilt program may look for other fonts.</summary>
    public static string ProgramBuild => typeof(FontFileCache).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>The font file for the families, as fontconfig gave it, or null when it gives none.</summary>
    public string? Find(IReadOnlyList<string> families)
    {
        var key = string.Join(", ", families);
        if (_answers.TryGetValue(key, out var kept))
        {
            if (File.Exists(kept))
            {
                return kept;
            }

            _log.Info($"UI: the font file {kept} kept in {_file} is gone; fontconfig is asked again");
        }

        var file = _askFontconfig(families);
        if (file is not null)
        {
            _answers[key] = file;
            _changed = true;
        }

        return file;
    }

    /// <summary>Writes the answers down if fontconfig was asked; a folder that cannot be written only costs the next start its time.</summary>
    public void Save()
    {
        if (!_changed)
        {
            return;
        }

        try
        {
            // Written whole beside it and then moved over it, so that a crash leaves no half a file.
            var written = _file + ".new";
            File.WriteAllLines(written, [Header + _build, .. _answers.Select(static answer => $"{answer.Key}\t{answer.Value}")]);
            File.Move(written, _file, overwrite: true);
            _changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"UI: the font cache {_file} could not be written: {exception.Message}");
        }
    }

    private Dictionary<string, string> Read()
    {
        var answers = new Dictionary<string, string>();
        string[] lines;
        try
        {
            if (!File.Exists(_file))
            {
                return answers;
            }

            lines = File.ReadAllLines(_file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"UI: the font cache {_file} could not be read ({exception.Message}); fontconfig is asked again");
            return answers;
        }

        if (lines.Length == 0 || !lines[0].StartsWith(Header, StringComparison.Ordinal) || !ReadAnswers(lines.AsSpan(1), answers))
        {
            _log.Warning($"UI: the font cache {_file} is damaged; fontconfig is asked again");
            return [];
        }

        if (lines[0] != Header + _build)
        {
            _log.Info($"UI: the font cache {_file} is from another build of the game; fontconfig is asked again");
            return [];
        }

        return answers;
    }

    private static bool ReadAnswers(ReadOnlySpan<string> lines, Dictionary<string, string> answers)
    {
        foreach (var line in lines)
        {
            if (line.Split('\t') is not [{ Length: > 0 } families, { Length: > 0 } file])
            {
                return false;
            }

            answers[families] = file;
        }

        return true;
    }
}
