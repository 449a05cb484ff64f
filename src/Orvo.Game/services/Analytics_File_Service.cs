using System.Text;
using System.Text.Json;
using Orvo.Engine.Logging;

namespace Orvo.Game;

/// <summary>
/// Keeps every report in analytics.jsonl in the data folder, one compact JSON object per line, so that a
/// run's progression can be read back without a service behind it. A folder that cannot be written is
/// reported once; the game goes on without the file.
/// </summary>
public sealed class Analytics_File_Service(string data_folder, Log log) : Analytics_Service
{
    public const string File_Name = "analytics.jsonl";

    private readonly string _path = Path.Combine(data_folder, File_Name);
    private bool _failed;

    public void Initialize() => Write(() => Directory.CreateDirectory(data_folder));

    public void Send_Progression(string status, string progression_name, float unscaled_time) =>
        Append(writer =>
        {
            writer.WriteString("kind", "progression");
            writer.WriteString("status", status);
            writer.WriteString("name", progression_name);
            writer.WriteNumber("time", unscaled_time);
        });

    public void Send_Design(string event_id, float unscaled_time) =>
        Append(writer =>
        {
            writer.WriteString("kind", "design");
            writer.WriteString("id", event_id);
            writer.WriteNumber("time", unscaled_time);
        });

    private void Append(Action<Utf8JsonWriter> write_fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write_fields(writer);
            writer.WriteEndObject();
        }

        var line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        Write(() => File.AppendAllText(_path, line));
    }

    private void Write(Action io)
    {
        if (_failed)
        {
            return;
        }

        try
        {
            io();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            log.Warning($"Analytics: {_path} cannot be written, reports are not kept: {exception.Message}");
        }
    }
}
