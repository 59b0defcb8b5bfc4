/*
 * Pins down the order and timing of behaviour callbacks as objects are created, activated,
 * disabled, destroyed or built as part of a scene. Small private behaviours record or provoke what
 * a test needs, and TestRuntime.Frames advances the game between assertions. Awake and OnEnable
 * belong to the moment an active object gets its component, Start and Update to the frames, and
 * destruction to the end of a frame.
 */
using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; set; } = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class OnlyUpdate : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Searches during Awake, so Found stays null unless the child already exists at that moment.
    /// </summary>
    private sealed class Finder : Behaviour
    {
        public GameObject? Found;
        protected internal override void Awake() => Found = Runtime.Scene.Find("deep child");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Object_created_at_run_time_goes_through_awake_enable_start_update_in_order()
    {
        var test = new TestRuntime();
        var recorder = test.Runtime.CreateObject("hero").AddComponent<Recorder>();
        // Both calls happen inside AddComponent, before a frame has run; Start waits for the first
        // frame and comes just ahead of the first Update.
        Assert.Equal(new[] { "Awake", "OnEnable" }, recorder.Calls);

        test.Frames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, recorder.Calls);
    }

    [Fact]
    public void Object_activated_later_starts_before_its_first_update_and_pauses_while_inactive()
    {
        var test = new TestRuntime();
        GameObject gameObject = test.Runtime.CreateObject("late");
        gameObject.SetActive(false);
        // On an inactive object even Awake is held back, so the two frames that follow leave the
        // list empty.
        var recorder = gameObject.AddComponent<Recorder>();
        test.Frames(2);
        Assert.Empty(recorder.Calls);

        gameObject.SetActive(true);
        test.Frames(1);
        gameObject.SetActive(false);
        test.Frames(1);
        // Awake and OnEnable come with the activation, Start and Update with the one active frame,
        // and OnDisable with the deactivation. The last frame adds nothing.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable" }, recorder.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_behaviours_of_its_children()
    {
        var test = new TestRuntime();
        GameObject parent = test.Runtime.CreateObject("parent");
        var child = test.Runtime.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        test.Frames(1);
        parent.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // Only the parent's own flag changed. The child keeps its own and is inactive through the
        // hierarchy, yet its behaviour still gets OnDisable.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.Equal("OnDisable", child.Calls[^1]);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_references_then_read_as_absent()
    {
        var test = new TestRuntime();
        var recorder = test.Runtime.CreateObject("doomed").AddComponent<Recorder>();
        GameObject gameObject = recorder.GameObject;
        // The list is taken out beforehand so the calls can be read without going through the
        // destroyed behaviour.
        List<string> calls = recorder.Calls;
        test.Frames(1);

        test.Runtime.Destroy(gameObject);
        // Destroy only marks the object: until the frame ends it compares as present and the scene
        // still finds it.
        Assert.False(gameObject == null);
        Assert.NotNull(test.Runtime.Scene.Find("doomed"));

        test.Frames(1);
        // The variable still holds a reference; the engine's own == operator reports a destroyed
        // object as null, and its conversion to bool reports false. A pattern such as "is null"
        // bypasses that operator.
        Assert.True(gameObject == null);
        Assert.True(recorder == null);
        Assert.False(gameObject);
        Assert.Null(test.Runtime.Scene.Find("doomed"));
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, calls.TakeLast(2));
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var test = new TestRuntime();
        test.Runtime.CreateObject("bad").AddComponent<Thrower>();
        var good = test.Runtime.CreateObject("good").AddComponent<OnlyUpdate>();
        test.Frames(3);

        // The bad object was created first and throws in each of the 3 frames, yet the good one
        // gets its 3 updates and the exceptions are counted one per frame.
        Assert.Equal(3, good.Updates);
        Assert.Equal(3, test.Runtime.ExceptionCount);
        Assert.Contains(test.Capture.Lines, line => line.Contains("Thrower") && line.Contains("'bad'") && line.Contains("boom"));
    }

    [Fact]
    public void Disabled_behaviour_gets_no_update_but_keeps_its_object_active()
    {
        var test = new TestRuntime();
        var behaviour = test.Runtime.CreateObject("x").AddComponent<OnlyUpdate>();
        test.Frames(1);
        behaviour.Enabled = false;
        test.Frames(2);
        behaviour.Enabled = true;
        test.Frames(1);
        // One update before disabling, none in the two disabled frames, one after enabling again.
        Assert.Equal(2, behaviour.Updates);
        Assert.True(behaviour.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_awake_in_a_built_scene_finds_objects_built_below_its_own()
    {
        Finder finder = null!;
        // The lambda runs when the scene is loaded, and that is also when finder gets its value.
        var buildList = new Quiver.Engine.Scenes.SceneBuildList().Add("built", runtime =>
        {
            GameObject root = runtime.CreateObject("root");
            // The Finder is added before the deep child exists. Its search can succeed only
            // because Awake waits until the whole scene is built, unlike for an object created at
            // run time.
            finder = root.AddComponent<Finder>();
            GameObject middle = runtime.CreateObject("middle", root.Transform);
            runtime.CreateObject("deep child", middle.Transform);
        });
        var test = new TestRuntime(buildList);
        test.Runtime.LoadFirstScene(buildList.Find(0)!);

        Assert.NotNull(finder.Found);
    }
}
