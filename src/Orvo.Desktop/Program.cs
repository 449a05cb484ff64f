using Orvo.Desktop.Hosting;
using Orvo.Desktop.Options;

namespace Orvo.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parse = CommandLineParser.Parse(args);
        if (parse.Options is not { } options)
        {
            Console.Error.Write($"{CommandLineParser.ProgramName}: {parse.Error}\n\n{CommandLineParser.Usage}");
            return ExitCode.CannotStart;
        }

        if (options.HelpRequested)
        {
            Console.Out.Write(CommandLineParser.Usage);
            return ExitCode.Success;
        }

        if (!options.Headless && !options.CheckLevels && Display.Problem() is { } problem)
        {
            return CannotStart($"{problem}: run with --headless to play without a window");
        }

        var path = options.DataDirectory ?? DataFolder.DefaultPath(Environment.GetEnvironmentVariable);
        DataFolder data;
        try
        {
            data = DataFolder.Open(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return CannotStart($"cannot use the data folder {path}: {exception.Message}");
        }

        using var session = new GameSession(options, data);
        try
        {
            if (options.CheckLevels)
            {
                return session.CheckLevels();
            }

            return options.Headless ? session.RunHeadless() : session.RunInWindow();
        }
        catch (Exception exception)
        {
            // Into the log file too, where a player looks when reporting what happened.
            session.Log.Error($"Orvo stopped on an unexpected error: {exception}");
            return ExitCode.Failure;
        }
    }

    private static int CannotStart(string message)
    {
        Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {message}");
        return ExitCode.CannotStart;
    }
}
