/*
 * Checks how Transform combines local and parent values into a world pose, how SetParent changes a
 * hierarchy, and how scene lookups match objects. A test builds its own runtime and creates
 * objects in it, so no scene state passes between tests. World values are computed by hand and
 * compared through Near, because rotation arithmetic leaves small rounding errors.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Passes when the two points lie less than 0.0001 apart, so rounding in sine and cosine does
    /// not fail a test.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_position()
    {
        var runtime = new TestRuntime().Runtime;
        Transform parent = runtime.CreateObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotation.AboutZ(90);
        parent.LocalScale = new Vector3(2, 2, 1);
        Transform child = runtime.CreateObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then position: (1, 0, 0) becomes (2, 0, 0), turns to
        // (0, 2, 0), and ends at (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        Near(Vector3.UnitY, child.Right);
        Near(-Vector3.UnitX, child.Up);
        Assert.Equal(90f, Rotation.ZDegrees(child.Rotation), 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var runtime = new TestRuntime().Runtime;
        Transform parent = runtime.CreateObject("p").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.Rotation = Rotation.AboutZ(45);
        Transform kept = runtime.CreateObject("kept").Transform;
        kept.Position = new Vector3(1, 1, 0);
        Transform reset = runtime.CreateObject("reset").Transform;
        reset.Position = new Vector3(1, 1, 0);

        kept.SetParent(parent);
        // Keeping the local values means the object adopts the parent's 45 degrees, while kept,
        // which holds its world pose, stays at 0.
        reset.SetParent(parent, keepWorldPose: false);

        Near(new Vector3(1, 1, 0), kept.Position);
        Assert.Equal(0f, Rotation.ZDegrees(kept.Rotation), 3);
        Near(new Vector3(1, 1, 0), reset.LocalPosition);
        Assert.Equal(45f, Rotation.ZDegrees(reset.Rotation), 3);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        var runtime = new TestRuntime().Runtime;
        Transform parent = runtime.CreateObject("p").Transform;
        Transform child = runtime.CreateObject("c", parent).Transform;
        // Accepting this would close a loop in the hierarchy, and a walk towards the root would
        // not end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Lookups_are_exact_and_case_sensitive_and_skip_inactive_objects()
    {
        var runtime = new TestRuntime().Runtime;
        GameObject spirit = runtime.CreateObject("Spirit");
        spirit.Tag = "Spirit";
        GameObject hidden = runtime.CreateObject("Hidden");
        hidden.SetActive(false);

        Assert.Same(spirit, runtime.Scene.Find("Spirit"));
        Assert.Null(runtime.Scene.Find("spirit"));
        Assert.Null(runtime.Scene.FindWithTag("spirit"));
        Assert.Same(spirit, runtime.Scene.FindWithTag("Spirit"));
        // The name matches exactly, so being inactive is what hides this object.
        Assert.Null(runtime.Scene.Find("Hidden"));
    }
}
