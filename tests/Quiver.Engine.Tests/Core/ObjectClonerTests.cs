/*
 * Checks what happens to fields and references when a template is copied into the scene. Wiring
 * holds one field for each case of interest: plain values, references inside and outside the
 * template, a list and an array of nested objects. The tests fill a template, instantiate it and
 * compare the copy with it, then check which of the two is awakened.
 */
using System.Numerics;
using Quiver.Engine.Core;

namespace Quiver.Engine.Tests.Core;

public class ObjectClonerTests
{
    /// <summary>
    /// A plain class rather than a component, so the copy must create a new entry and also redirect
    /// the Transform inside it.
    /// </summary>
    [Serializable]
    public sealed class Entry
    {
        public string Label = "";
        public Transform? Target;
    }

    private sealed class Wiring : Behaviour
    {
        public float speed;
        public string label = "";
        public Transform? child;
        public GameObject? outside;
        public Wiring? sibling;
        public List<Transform> points = new();
        public Entry[] entries = Array.Empty<Entry>();
        /// <summary>
        /// Stays 0 on a template, so the copy's count shows its own Awake calls alone.
        /// </summary>
        public int awakeCount;
        protected internal override void Awake() => awakeCount++;
    }

    [Fact]
    public void A_copy_points_inside_references_at_itself_and_keeps_outside_ones()
    {
        var test = new TestRuntime();
        GameRuntime runtime = test.Runtime;
        GameObject outside = runtime.CreateObject("outside");
        GameObject template = runtime.CreateTemplate("arrow");
        // A child of the template, so that references to it count as inside and must be redirected
        // in the copy.
        GameObject tip = runtime.CreateObject("tip", template.Transform);
        var wiring = template.AddComponent<Wiring>();
        var tipWiring = tip.AddComponent<Wiring>();
        wiring.speed = 3.5f;
        wiring.label = "spirit";
        wiring.child = tip.Transform;
        wiring.outside = outside;
        wiring.sibling = tipWiring;
        wiring.points.Add(tip.Transform);
        wiring.entries = new[] { new Entry { Label = "e", Target = tip.Transform } };

        GameObject copy = runtime.Instantiate(template, new Vector3(1, 2, 0), Quaternion.Identity);
        var copied = copy.GetComponent<Wiring>()!;
        Transform copiedTip = copy.Transform.Find("tip")!;

        Assert.Equal(3.5f, copied.speed);
        Assert.Equal("spirit", copied.label);
        // The same instance as the copy's own tip; pointing at the template's tip would make the
        // copy move the wrong object.
        Assert.Same(copiedTip, copied.child);
        // The outside object is not part of what is copied, so the reference is kept as it is.
        Assert.Same(outside, copied.outside);
        Assert.Same(copiedTip.GameObject.GetComponent<Wiring>(), copied.sibling);
        Assert.Same(copiedTip, Assert.Single(copied.points));
        // A shared list would let a change to one copy alter the template and with it later
        // copies.
        Assert.NotSame(wiring.points, copied.points);
        Assert.Same(copiedTip, copied.entries[0].Target);
        // The array's entries are copied too, not just the array that holds them.
        Assert.NotSame(wiring.entries[0], copied.entries[0]);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
    }

    [Fact]
    public void Templates_get_no_lifecycle_calls_and_copies_awake_once_after_their_fields_are_set()
    {
        var test = new TestRuntime();
        GameObject template = test.Runtime.CreateTemplate("t");
        var wiring = template.AddComponent<Wiring>();
        wiring.speed = 2f;
        test.Frames(1);
        Assert.Equal(0, wiring.awakeCount);
        // A template is kept out of the scene, so looking up its name finds nothing until a copy
        // exists.
        Assert.Null(test.Runtime.Scene.Find("t"));

        var copied = test.Runtime.Instantiate(template).GetComponent<Wiring>()!;
        // Awake runs during Instantiate, with no frame needed.
        Assert.Equal(1, copied.awakeCount);
        Assert.Equal(2f, copied.speed);
        Assert.NotNull(test.Runtime.Scene.Find("t"));
    }

    [Fact]
    public void Copy_of_an_inactive_template_stays_inactive_until_activated()
    {
        var test = new TestRuntime();
        GameObject template = test.Runtime.CreateTemplate("t");
        template.SetActive(false);
        // This template has no Wiring, so the right-hand side runs: a second copy is made and the
        // component is added to it while that copy is inactive.
        var copied = test.Runtime.Instantiate(template).GetComponent<Wiring>() ?? test.Runtime.Instantiate(template).AddComponent<Wiring>();
        Assert.False(copied.GameObject.ActiveSelf);
        Assert.Equal(0, copied.awakeCount);
        copied.GameObject.SetActive(true);
        // Awake was only postponed and runs at the moment of activation, without waiting for a
        // frame.
        Assert.Equal(1, copied.awakeCount);
    }
}
