/*
 * Opens two preference stores on one file and checks that NotSavedNotice shows only for the one
 * that does not own it.
 */
using Quiver.Desktop.Window;
using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;

namespace Quiver.Desktop.Tests.Window;

public sealed class NotSavedNoticeTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quiver-notice-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_notice_shows_for_its_seconds_from_the_first_frame_only_when_another_store_owns_the_file()
    {
        string path = Path.Combine(folder.FullName, "prefs.json");
        // The order matters: the store opened first owns the file.
        using var owner = new JsonFilePreferenceStore(path, new Log());
        using var guest = new JsonFilePreferenceStore(path, new Log());
        var ownerNotice = new NotSavedNotice();
        var guestNotice = new NotSavedNotice();

        // Starting at 100 shows that the time runs from the first Update, not from zero.
        double[] times = [100.0, 100.0 + NotSavedNotice.Seconds - 0.1, 100.0 + NotSavedNotice.Seconds + 0.1, 1000.0];
        // One notice gets the times in order, as it remembers its first.
        Assert.Equal([true, true, false, false], times.Select(now => guestNotice.Update(guest, now)));
        Assert.DoesNotContain(true, times.Select(now => ownerNotice.Update(owner, now)));
        Assert.False(new NotSavedNotice().Update(new MemoryPreferenceStore(), 0.0));
    }
}
