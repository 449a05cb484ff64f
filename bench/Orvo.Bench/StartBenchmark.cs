using System.Diagnostics;
using System.Reflection;
using Orvo.Desktop.Hosting;

namespace Orvo.Bench;

/// <summary>
/// How long the game takes from its start to its first drawn frame, against a bare Raylib-cs window
/// opened and drawn once, both run here as the player runs the game: a fresh process each time, on
/// the current display, the game with a fresh data folder (a first start, nothing saved or cached).
/// The two take turns, so that a machine that slows down mid-run slows both; medians of a few runs.
/// The game is started from the folder it was built into, as <c>dotnet run</c> starts it.
/// </summary>
internal static class StartBenchmark
{
    private const int Runs = 7;
    private const string Figure = "start_to_first_frame_vs_bare_window";

    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private static readonly string GameProgram = typeof(StartBenchmark).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == nameof(GameProgram)).Value!;

    public static void Run(FigureWriter figures)
    {
        if (Display.Problem() is { } problem)
        {
            Console.Error.WriteLine($"{Figure} skipped: {problem}");
            return;
        }

        // The first start of each reads the programs from disk; that is not what the figure is about.
        StartBareWindow();
        StartGame();
        var bare = new List<double>();
        var game = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            bare.Add(StartBareWindow());
            game.Add(StartGame());
        }

        figures.Write("bare_window_first_frame_ms", Median(bare), "0");
        figures.Write("start_to_first_frame_ms", Median(game), "0");
        figures.Write(Figure, Median(game) / Median(bare), "0.00");
    }

    private static double StartBareWindow() => Milliseconds(Path.Combine(AppContext.BaseDirectory, "Orvo.Bench.dll"), [BareWindow.Flag]);

    private static double StartGame()
    {
        var data = Directory.CreateTempSubdirectory("orvo-bench-start-");
        try
        {
            return Milliseconds(GameProgram, ["--frames", "1", "--data-dir", data.FullName]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Milliseconds from starting the program to its exit, which comes right after its one frame.</summary>
    private static double Milliseconds(string assembly, string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{assembly} could not be started");
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Deadline))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{assembly} was still running after {Deadline.TotalSeconds} s");
        }

        var milliseconds = watch.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{assembly} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result}");
        }

        return milliseconds;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
