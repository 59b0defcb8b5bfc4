namespace Quiver.Desktop.CommandLine;

/// <summary>What the program's exit code means.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>An exception escaped the frame loop; it was written to standard error.</summary>
    public const int Crashed = 1;
    /// <summary>A command-line value was wrong; standard error names the option and what it accepts.</summary>
    public const int BadArguments = 2;
    /// <summary>A window was wanted but there is no display to open it on.</summary>
    public const int NoDisplay = 3;
}
