using Quiver.Engine.Hosting;

namespace Quiver.Desktop.CommandLine;

/// <summary>Start-up checks of the paths the command line names: each problem names the option and what is wrong, before anything runs.</summary>
internal static class PathChecks
{
    /// <summary>A file the run writes (--record, --screenshot): a path, not a folder, in an existing folder, and writable now.</summary>
    /// <param name="what">What the option writes there, for the message ("the timeline").</param>
    public static string? WritableFile(string option, string path, string what)
    {
        if (path.Trim().Length == 0) return $"{option} accepts a file to write {what} to; got an empty path.";
        if (Directory.Exists(path)) return $"{option} accepts a file to write {what} to; '{path}' is a folder.";
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return $"{option} accepts a file in an existing folder; the folder of '{path}' does not exist.";

        bool existed = File.Exists(path);
        try
        {
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return $"{option} cannot write '{path}' ({Reason(unwritable)}); give a file this user may write.";
        }
    }

    /// <summary>Reads the timeline of --input or --replay; null with the problem added when it cannot be read.</summary>
    public static InputTimeline? ReadTimeline(string option, string path, List<string> problems)
    {
        string accepts = $"{option} accepts the path of an input timeline file";
        if (path.Trim().Length == 0) return Fail(problems, $"{accepts}; got an empty path.");
        if (Directory.Exists(path)) return Fail(problems, $"{accepts}; '{path}' is a folder.");
        if (!File.Exists(path)) return Fail(problems, $"{accepts}; there is no file '{path}'.");
        try
        {
            return InputTimeline.Load(path);
        }
        catch (InputTimelineException bad)
        {
            return Fail(problems, $"{option}: {bad.Message}.");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return Fail(problems, $"{option}: cannot read '{path}' ({Reason(unreadable)}).");
        }
    }

    // Exception messages end in a full stop; ours go inside parentheses mid-sentence.
    private static string Reason(Exception error) => error.Message.TrimEnd('.');

    private static InputTimeline? Fail(List<string> problems, string problem)
    {
        problems.Add(problem);
        return null;
    }
}
