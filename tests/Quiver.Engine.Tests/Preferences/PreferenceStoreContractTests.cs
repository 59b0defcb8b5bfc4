/*
 * Runs the same tests against the in-memory store and the JSON file store, so that both keep one
 * contract for IPreferenceStore. Kinds feeds a name to each theory, and Create turns it into a new
 * store. Nothing here calls Flush, so the behaviour is checked on values held in memory.
 */
using Quiver.Engine.Logging;
using Quiver.Engine.Preferences;

namespace Quiver.Engine.Tests.Preferences;

public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name needs a matching arm in Create, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> Kinds => ["memory", "json"];

    private IPreferenceStore Create(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        "json" => new JsonFilePreferenceStore(folder.File("prefs.json"), new Log()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Use \"memory\" or \"json\"."),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_type_and_reads_as_the_other_type_give_the_default(string kind)
    {
        var store = Create(kind);

        store.SetInt("best", 12);
        Assert.Equal(12, store.GetInt("best", -1));
        Assert.Equal(2.5f, store.GetFloat("best", 2.5f));

        // Setting the other type replaces the entry instead of adding a second one under the same
        // key, so the snapshot at the end has a single item.
        store.SetFloat("best", 0.75f);
        Assert.Equal(0.75f, store.GetFloat("best", -1f));
        Assert.Equal(-1, store.GetInt("best", -1));

        store.SetInt("best", 13);
        Assert.Equal(13, store.GetInt("best", -1));
        Assert.Equal(-1f, store.GetFloat("best", -1f));
        Assert.True(store.HasKey("best"));
        Assert.Single(store.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_and_deleted_keys_read_as_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("kept", 1);
        store.SetInt("gone", 2);
        store.SetFloat("volume", 0.5f);

        store.DeleteKey("gone");
        Assert.False(store.HasKey("gone"));
        Assert.Equal(7, store.GetInt("gone", 7));
        Assert.Equal(0, store.GetInt("never"));
        Assert.True(store.HasKey("kept"));

        store.DeleteAll();
        Assert.Empty(store.Snapshot());
        Assert.Equal(3f, store.GetFloat("volume", 3f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Snapshot_is_sorted_by_ordinal_key_with_boxed_values(string kind)
    {
        var store = Create(kind);
        store.SetInt("b", 2);
        store.SetFloat("a", 1.5f);
        store.SetInt("_", 3);
        store.SetFloat("B", -4f);

        var snapshot = store.Snapshot();

        // Ordinal order goes by character code: B is 66, _ is 95, a is 97 and b is 98. A
        // culture-aware sort could place them differently.
        Assert.Equal(["B", "_", "a", "b"], snapshot.Select(entry => entry.Key));
        Assert.Equal([-4f, 3, 1.5f, 2], snapshot.Select(entry => entry.Value));
    }
}
