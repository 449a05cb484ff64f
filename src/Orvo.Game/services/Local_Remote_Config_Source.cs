/*
 * Supplies a single remote value, the level list, by writing it into the caller's dictionary under
 * Remote_Config_Control.level_list. Fetch calls Read_File only when no cohort was given, so a
 * cohort wins even over a broken file. Read_File turns each file problem it handles into null,
 * which Fetch reports as false with the dictionary untouched.
 */
using System.Text.Json;
using Orvo.Engine.Logging;

namespace Orvo.Game;

/// <summary>
/// Remote configuration from the host: a cohort number it was given, else the level list named in
/// remote_config.json in the data folder (<c>{"t06_level_list": 1}</c>). Without either, nothing is fetched.
/// </summary>
public sealed class Local_Remote_Config_Source(int? cohort, string data_folder) : Remote_Config_Source
{
    public const string File_Name = "remote_config.json";

    public bool Fetch(Dictionary<string, object> config_values, Log log)
    {
        var level_list = cohort ?? Read_File(log);
        if (level_list is not int value)
        {
            return false;
        }

        config_values[Remote_Config_Control.level_list] = value;
        return true;
    }

    private int? Read_File(Log log)
    {
        var path = Path.Combine(data_folder, File_Name);
        // A missing file is an ordinary case and logs no warning.
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // The kind checks must come first: TryGetProperty and TryGetInt32 throw
            // InvalidOperationException on other kinds, which the catch below lets through. 1.5
            // fails only at TryGetInt32 and gets the warning.
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(Remote_Config_Control.level_list, out var value)
                && value.ValueKind == JsonValueKind.Number
                && value.TryGetInt32(out var level_list))
            {
                return level_list;
            }

            log.Warning($"Remote config: {path} has no whole number under \"{Remote_Config_Control.level_list}\"; nothing is fetched.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Remote config: {path} cannot be read, nothing is fetched: {exception.Message}");
        }

        return null;
    }
}
