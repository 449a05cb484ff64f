namespace Orvo.Desktop;

/// <summary>What the game tells the shell that started it.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    /// <summary>The run went wrong after it started, such as a screenshot that could not be saved.</summary>
    public const int Failure = 1;

    /// <summary>The game could not start as asked: a bad command line, no display, an unusable data folder.</summary>
    public const int CannotStart = 2;
}
