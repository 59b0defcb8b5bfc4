/*
 * Checks scene building, loading, reloading and lookup through the runtime's scene manager.
 * WithTwoScenes registers two builder callbacks and loads the first, so tests begin with objects
 * "a" and "b" in place. Later loads are only requested, and a test must run a frame before the new
 * scene takes over. Looper supplies a routine that counts frames and notes in Awake whether its
 * partner was already set.
 */
using Quiver.Engine.Core;
using Quiver.Engine.Routines;
using Quiver.Engine.Scenes;

namespace Quiver.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class Looper : Behaviour
    {
        public int Ticks;
        public Looper? Partner;
        public bool PartnerSetInAwake;
        protected internal override void Awake() => PartnerSetInAwake = Partner is not null;
        public IEnumerator<Wait> Loop()
        {
            while (true) { Ticks++; yield return Wait.Frame; }
        }
    }

    private static TestRuntime WithTwoScenes()
    {
        var buildList = new SceneBuildList()
            .Add("First", runtime =>
            {
                var a = runtime.CreateObject("a").AddComponent<Looper>();
                var b = runtime.CreateObject("b").AddComponent<Looper>();
                // The partner is assigned after both components exist, so Awake sees it only if it
                // is held back until the builder returns.
                a.Partner = b;
            })
            .Add("Second", runtime => runtime.CreateObject("second"));
        var test = new TestRuntime(buildList);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);
        return test;
    }

    [Fact]
    public void Builder_references_exist_before_awake()
    {
        var test = WithTwoScenes();
        Assert.True(test.Runtime.Scene.Find("a")!.GetComponent<Looper>()!.PartnerSetInAwake);
    }

    [Fact]
    public void Loading_takes_effect_at_the_end_of_the_frame_and_ends_old_objects_and_routines_but_keeps_survivors()
    {
        var test = WithTwoScenes();
        GameRuntime runtime = test.Runtime;
        var a = runtime.Scene.Find("a")!.GetComponent<Looper>()!;
        a.StartRoutine(nameof(Looper.Loop));
        GameObject keeper = runtime.CreateObject("keeper");
        var keptLooper = keeper.AddComponent<Looper>();
        keptLooper.StartRoutine(nameof(Looper.Loop));
        runtime.KeepAcrossSceneLoads(keeper);

        runtime.Scenes.LoadScene("Second");
        // The request alone changes nothing; the old scene stays active until the frame ends.
        Assert.Equal("First", runtime.Scenes.ActiveSceneName);
        test.Frames(1);

        Assert.Equal("Second", runtime.Scenes.ActiveSceneName);
        // The variable still refers to an object, so this relies on an equality operator that
        // treats a destroyed one as null; a plain reference check would fail.
        Assert.True(a == null);
        // Subtracts the survivor's routine if it runs, so zero means that the loop on "a" has
        // ended.
        Assert.Equal(0, runtime.Routines.RunningCount - (keptLooper.IsRoutineRunning(nameof(Looper.Loop)) ? 1 : 0));
        Assert.NotNull(runtime.Scene.Find("keeper"));
        Assert.NotNull(runtime.Scene.Find("second"));
        int ticks = keptLooper.Ticks;
        test.Frames(2);
        // The survivor's loop goes on at one tick a frame, so keeping an object also keeps its
        // routines.
        Assert.Equal(ticks + 2, keptLooper.Ticks);
    }

    [Fact]
    public void Reload_builds_the_active_scene_anew()
    {
        var test = WithTwoScenes();
        GameObject before = test.Runtime.Scene.Find("a")!;
        test.Runtime.Scenes.ReloadActiveScene();
        test.Frames(1);
        // The old "a" is destroyed, so the one found next is a newly built object of the same
        // name.
        Assert.True(before == null);
        Assert.NotNull(test.Runtime.Scene.Find("a"));
        Assert.Equal(0, test.Runtime.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// A number is taken as an index, so "1" gives the second scene. Names must match in case, and
    /// an index past the end gives null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("1", "Second")]
    [InlineData("First", "First")]
    [InlineData("first", null)]
    [InlineData("7", null)]
    public void Scenes_resolve_by_index_or_exact_name(string query, string? expected)
    {
        var test = WithTwoScenes();
        Assert.Equal(expected, test.Runtime.Scenes.BuildList.Resolve(query)?.Name);
    }
}
