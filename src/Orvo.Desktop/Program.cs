/*
 * Takes the process from its arguments to an exit code through a chain of checks, each of which
 * returns early on failure: arguments, display, data folder, folder lock. Only then is a
 * GameSession made, and the options choose which of its three runs gives the exit code.
 */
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
            // Answered before the display and the data folder are looked at, so help works without
            // either.
            Console.Out.Write(CommandLineParser.Usage);
            return ExitCode.Success;
        }

        // Level checking is exempt too, as it plays headless even without --headless.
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

        // Taken before anything is written into the folder, the log's rotation included.
        using var folderLock = DataFolderLock.TryTake(data);
        if (folderLock is null)
        {
            return CannotStart($"the data folder {data.Path} is in use by another copy of the game: close that copy, or start this one with another --data-dir");
        }

        // Declared after the lock, so it is disposed first and the folder stays locked until the
        // session has closed.
        using var session = new GameSession(options, data, folderLock.Unwritable);
        try
        {
            // Tested first, so --check-levels wins whether or not --headless is given.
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
