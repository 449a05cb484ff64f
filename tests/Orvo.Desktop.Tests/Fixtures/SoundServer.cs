namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// A private PulseAudio server whose only output is a null sink named "game"; what the game plays can
/// be recorded from its monitor. It lives in its own folder, so it meets no other sound server.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    public const string Sink = "game";

    /// <summary>Of a recording: 44.1 kHz, two channels of 16 bits.</summary>
    public const int BytesPerSecond = 44100 * 2 * 2;

    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(15);

    private readonly ExternalProcess? _server;
    private readonly TempFolder? _folder;

    private SoundServer(ExternalProcess? server, TempFolder? folder, string? problem)
    {
        _server = server;
        _folder = folder;
        Problem = problem;
    }

    /// <summary>The PULSE_SERVER value that reaches this server.</summary>
    public string Address => $"unix:{Socket}";

    public string? Problem { get; }

    private string Socket => _folder!.File("native");

    public static SoundServer Start()
    {
        if (Tools.Missing("pulseaudio", "pactl", "parec") is { } missing)
        {
            return new SoundServer(null, null, $"{missing} is not installed");
        }

        var folder = new TempFolder();
        var socket = folder.File("native");
        var server = ExternalProcess.Start(
            Tools.Find("pulseaudio")!,
            ["--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no", "--log-target=stderr",
             $"--load=module-null-sink sink_name={Sink}",
             $"--load=module-native-protocol-unix auth-anonymous=1 socket={socket}"],
            new Dictionary<string, string?> { ["HOME"] = folder.Path, ["XDG_RUNTIME_DIR"] = folder.Path, ["XDG_CONFIG_HOME"] = folder.Path });
        var sound = new SoundServer(server, folder, null);
        if (!Poll.Until(() => server.HasExited || sound.Answers(), StartDeadline) || server.HasExited)
        {
            var problem = $"PulseAudio did not start: {server.Errors}";
            sound.Dispose();
            return new SoundServer(null, null, problem);
        }

        return sound;
    }

    /// <summary>Starts recording the sink's monitor as raw 16-bit stereo at 44.1 kHz into a file.</summary>
    public ExternalProcess Record(string rawFile) =>
        ExternalProcess.Start(
            Tools.Find("parec")!,
            ["-d", $"{Sink}.monitor", "--raw", "--format=s16le", "--rate=44100", "--channels=2", "--latency-msec=20", rawFile],
            new Dictionary<string, string?> { ["PULSE_SERVER"] = Address });

    public void Dispose()
    {
        _server?.Dispose();
        _folder?.Dispose();
    }

    private bool Answers()
    {
        if (!File.Exists(Socket))
        {
            return false;
        }

        using var info = ExternalProcess.Run(Tools.Find("pactl")!, ["info"], TimeSpan.FromSeconds(5), new Dictionary<string, string?> { ["PULSE_SERVER"] = Address });
        return info.ExitCode == 0;
    }
}
