using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;

namespace Quiver.Engine.Tests.Preferences;

/// <summary>
/// The test assembly run as a program (<c>dotnet Quiver.Engine.Tests.dll save PATH SAVES</c>): a copy of
/// the game that only saves, for the tests that run two at once or kill one mid-save. It opens the
/// file, says "owner" or "guest" on standard output, then counts on from the stored count, writing
/// every key with the count on each save; log lines go to standard error.
/// </summary>
public static class PreferenceSaver
{
    public const string CountKey = "count";
    public const int Keys = 100;

    public static int Main(string[] args)
    {
        if (args is not ["save", var path, var savesText] || !int.TryParse(savesText, out int saves)) return 2;
        var log = new Log();
        log.AddSink(new ErrorSink());
        using var store = new JsonFilePreferenceStore(path, log);
        Console.Out.WriteLine(store.MemoryOnlyReason is null ? "owner" : "guest");
        Console.Out.Flush();
        int count = store.GetInt(CountKey);
        for (int save = 0; save < saves; save++)
        {
            count++;
            store.SetInt(CountKey, count);
            for (int key = 0; key < Keys; key++) store.SetFloat($"key{key}", count + key / 1000f);
            store.Flush();
        }
        return 0;
    }

    private sealed class ErrorSink : ILogSink
    {
        public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
    }
}
