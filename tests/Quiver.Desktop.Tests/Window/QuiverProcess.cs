using System.Diagnostics;

namespace Quiver.Desktop.Tests.Window;

/// <summary>Runs the built program (quiver.dll beside the tests) as a child process, so each run has raylib to itself.</summary>
public static class QuiverProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        /// <summary>The JSON report: the last line of standard output.</summary>
        public string Report => Output.TrimEnd('\n').Split('\n')[^1];
    }

    public static Result Run(params string[] args) => Run(obeyPermissions: false, args);

    /// <param name="obeyPermissions">
    /// File permissions bite the program even when the tests run as root: it runs without the
    /// capabilities that let root read and write past them (through setpriv).
    /// </param>
    public static Result Run(bool obeyPermissions, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        bool dropOverride = obeyPermissions && Environment.UserName == "root";
        var start = new ProcessStartInfo(dropOverride ? "setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (dropOverride)
        {
            start.ArgumentList.Add("--bounding-set=-dac_override,-dac_read_search");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "quiver.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the program.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"quiver {string.Join(' ', args)} ran for more than {Limit.TotalMinutes} minutes.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
