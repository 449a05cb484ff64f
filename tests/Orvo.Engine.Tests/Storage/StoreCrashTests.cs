/*
 * Saves known values, starts a second program on the same file, kills it at a chosen stage of its
 * own save and checks what a reopened store reads. The two processes are kept in step by one line
 * of output: the test kills the program only after it has printed "ready".
 */
using System.Diagnostics;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

namespace Orvo.Engine.Tests.Storage;

/// <summary>A real process is killed (SIGKILL, no clean-up of any kind) while it holds the store open.</summary>
public sealed class StoreCrashTests : IDisposable
{
    /// <summary>
    /// On Unix-like systems a process ended by signal 9 is reported as 128 + 9 = 137. Any other
    /// code means that the probe ended in another way, and the test would prove nothing.
    /// </summary>
    private const int KilledExitCode = 128 + 9;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _lines = new();

    private string StorePath => _folder.File("orvo.db");

    /// <summary>
    /// For "half" the values saved by the test itself must be back; for "committed" the newer ones
    /// must be there.
    /// </summary>
    [Theory]
    [InlineData("half", 10, "old", 3)]
    [InlineData("committed", 999, "new", 99)]
    public void A_game_killed_while_saving_leaves_the_last_committed_save_whole(string stage, int coins, string shopData, int tickets)
    {
        using (var store = Open())
        {
            store.SetInt("Coins", 10);
            store.SetString("Shop_Data", "old");
            store.SetInt("Tickets", 3);
        }

        using (var probe = StartProbe(stage))
        {
            WaitUntilReady(probe);
            probe.Kill();
            // Kill does not wait for the end, and ExitCode can only be read once the process has
            // exited.
            probe.WaitForExit();
            Assert.Equal(KilledExitCode, probe.ExitCode);
        }

        using var reopened = Open();
        Assert.Equal(coins, reopened.GetInt("Coins"));
        Assert.Equal(shopData, reopened.GetString("Shop_Data"));
        Assert.Equal(tickets, reopened.GetInt("Tickets"));
        // Recovering from the kill must not be reported as damage.
        Assert.Empty(_lines.Warnings);
    }

    public void Dispose() => _folder.Dispose();

    private static void WaitUntilReady(Process probe)
    {
        var said = new List<string>();
        // ReadLine waits for output and gives null once the probe has closed its end, so a probe
        // that dies early leads to the failure below with all it has said.
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            if (line == "ready")
            {
                return;
            }

            said.Add(line);
        }

        Assert.Fail($"The probe ended before it was ready: {string.Join('\n', said)}\n{probe.StandardError.ReadToEnd()}");
    }

    /// <summary>The same dotnet that runs the tests, if it can be told; the probe was built next to this assembly.</summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host))
        {
            return host;
        }

        // The test may run in a host program of another name; then "dotnet" is left to be found
        // through the search path.
        var running = Environment.ProcessPath;
        return running is not null && Path.GetFileNameWithoutExtension(running) == "dotnet" ? running : "dotnet";
    }

    private IKeyValueStore Open() => SqliteKeyValueStore.Open(StorePath, new Log(_lines), FixedTime.Morning);

    private Process StartProbe(string stage)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Orvo.StoreCrashProbe.dll");
        Assert.True(File.Exists(probe), $"The crash probe should have been built to {probe}.");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The order matters: dotnet takes the assembly to run first and hands it the rest, the
        // store path and the stage.
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(StorePath);
        start.ArgumentList.Add(stage);
        return Process.Start(start)!;
    }
}
