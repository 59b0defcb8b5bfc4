/*
 * Checks the camera's conversions between world and screen against each other, against its
 * view-projection matrix and against plain trigonometry. Most tests take a camera from a
 * RenderStage, move it or change its field of view, and compare points through AssertNear. The
 * conventions they hold are that screen y grows downwards, that a screen point's Z is its depth in
 * front of the camera, and that projected depth runs from -1 to 1. The last tests cover the choice
 * of main camera and the limits of the field of view.
 */
using System.Numerics;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.Tests.Rendering;

public class CameraTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The points must stay in front of the camera, which the round-trip test puts at z = -12; the
    /// nearest, at z = -3, is still 9 units ahead.
    /// </summary>
    private static readonly Vector3[] WorldPoints =
    [
        new(0f, 0f, 0f),
        new(4.5f, -2.25f, 0f),
        new(-7f, 3f, 5f),
        new(1f, 1f, -3f),
        new(30f, -12f, 60f),
    ];

    /// <summary>
    /// Combines four angles with three screens, giving 12 cases. The portrait screen catches a
    /// width and height that have been swapped.
    /// </summary>
    public static TheoryData<float, int, int> FieldsOfViewAndScreens()
    {
        var data = new TheoryData<float, int, int>();
        foreach (float fieldOfView in new[] { 30f, 60f, 90f, 120f })
            foreach ((int width, int height) in new[] { (1280, 720), (800, 600), (720, 1280) })
                data.Add(fieldOfView, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(FieldsOfViewAndScreens))]
    public void World_and_screen_points_round_trip_and_agree_with_the_matrices(float fieldOfView, int width, int height)
    {
        var stage = new RenderStage(fieldOfView);
        stage.Runtime.Screen.Resize(width, height);
        stage.Camera.Transform.Position = new Vector3(3f, -2f, -12f);
        Camera camera = stage.Camera;

        foreach (Vector3 world in WorldPoints)
        {
            Vector3 screen = camera.WorldToScreenPoint(world);
            // Depth is measured along the view axis and not as straight-line distance: a point at
            // z = 5 has depth 17 wherever it lies sideways.
            Assert.Equal(world.Z + 12f, screen.Z, Tolerance);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
            AssertNear(world, camera.ScreenToWorldOnPlane(new Vector2(screen.X, screen.Y), world.Z));

            // Dividing by W gives coordinates from -1 to 1, which are then stretched to pixels: x
            // = 0 on a 1280-wide screen lands at 640. Y is flipped because the screen counts down
            // from the top.
            Vector4 clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjectionMatrix);
            Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * width, 0.05f);
            Assert.Equal(screen.Y, (1f - clip.Y / clip.W) * 0.5f * height, 0.05f);

            Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Assert.Equal(1f, ray.Direction.Length(), Tolerance);
            // The direction has length 1, so the dot product is the distance along the ray to the
            // point nearest to world; that point must be world itself.
            float along = Vector3.Dot(world - ray.Origin, ray.Direction);
            AssertNear(world, ray.GetPoint(along));
        }
    }

    [Fact]
    public void Projection_depth_runs_from_minus_one_at_the_near_clip_to_one_at_the_far_clip()
    {
        Camera camera = new RenderStage().Camera;
        // Takes a point on the camera's axis at the given distance ahead and returns its depth
        // after the division by W.
        float NdcDepth(float depth)
        {
            Vector4 clip = Vector4.Transform(new Vector4(0f, 0f, RenderStage.CameraZ + depth, 1f), camera.ViewProjectionMatrix);
            return clip.Z / clip.W;
        }

        Assert.Equal(-1f, NdcDepth(camera.NearClip), Tolerance);
        Assert.Equal(1f, NdcDepth(camera.FarClip), Tolerance);
    }

    [Fact]
    public void A_farther_point_projects_closer_to_the_screen_centre()
    {
        var stage = new RenderStage();
        var centre = new Vector2(stage.Runtime.Screen.Width / 2f, stage.Runtime.Screen.Height / 2f);

        Vector3 onPlane = stage.Camera.WorldToScreenPoint(new Vector3(4f, 3f, 0f));
        Vector3 deeper = stage.Camera.WorldToScreenPoint(new Vector3(4f, 3f, 5f));

        Assert.True(Vector2.Distance(new Vector2(deeper.X, deeper.Y), centre) < Vector2.Distance(new Vector2(onPlane.X, onPlane.Y), centre));
        Assert.True(onPlane.X > centre.X && onPlane.Y < centre.Y, "Right and up in the world must be right and up (smaller y) on the screen.");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(12.5f, -3f, 0f)]
    [InlineData(-40f, 8f, 7f)]
    public void The_screen_centre_lies_on_the_camera_axis(float cameraX, float cameraY, float planeZ)
    {
        var stage = new RenderStage();
        stage.Camera.Transform.Position = new Vector3(cameraX, cameraY, -18.2f);
        var centre = new Vector2(stage.Runtime.Screen.Width / 2f, stage.Runtime.Screen.Height / 2f);

        // The centre ray runs straight along z, so the hit keeps the camera's x and y whichever
        // plane is asked for.
        Vector3 hit = stage.Camera.ScreenToWorldOnPlane(centre, planeZ);

        AssertNear(new Vector3(cameraX, cameraY, planeZ), hit);
    }

    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(90f, 25f)]
    public void View_bounds_are_where_the_screen_corners_meet_the_plane(float fieldOfView, float planeZ)
    {
        var stage = new RenderStage(fieldOfView);
        Camera camera = stage.Camera;
        var bottomRight = new Vector2(stage.Runtime.Screen.Width, stage.Runtime.Screen.Height);

        WorldRect view = camera.ViewBoundsAt(planeZ);
        Vector3 topLeft = camera.ScreenToWorldOnPlane(Vector2.Zero, planeZ);
        Vector3 bottomRightWorld = camera.ScreenToWorldOnPlane(bottomRight, planeZ);

        // The top-left corner pairs Min.X with Max.Y because world y grows upwards while screen y
        // grows downwards.
        AssertNear(new Vector3(view.Min.X, view.Max.Y, planeZ), topLeft);
        AssertNear(new Vector3(view.Max.X, view.Min.Y, planeZ), bottomRightWorld);
        // Multiplying by pi / 360 halves the angle and converts it to radians in one step. At 90
        // degrees the tangent is 1, so the half height equals the distance to the plane.
        float expectedHalfHeight = (planeZ - RenderStage.CameraZ) * MathF.Tan(fieldOfView * MathF.PI / 360f);
        Assert.Equal(expectedHalfHeight, view.Size.Y / 2f, Tolerance);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_live_one()
    {
        // A bare runtime is used so that the two cameras made here are the only candidates.
        var runtime = new TestRuntime().Runtime;
        Camera first = runtime.CreateObject("First").AddComponent<Camera>();
        Camera second = runtime.CreateObject("Second").AddComponent<Camera>();
        Assert.Same(first, runtime.Rendering.MainCamera);

        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, runtime.Rendering.MainCamera);

        // The tag does not rescue a disabled camera, so the choice falls back to the first one.
        second.Enabled = false;
        Assert.Same(first, runtime.Rendering.MainCamera);

        first.GameObject.SetActive(false);
        Assert.Null(runtime.Rendering.MainCamera);
    }

    /// <summary>
    /// Both limits are themselves excluded. NaN compares false with any number, so a check that
    /// merely looks for values too low or too high would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(float.NaN)]
    public void A_field_of_view_outside_its_range_is_refused(float fieldOfView)
    {
        Camera camera = new RenderStage().Camera;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = fieldOfView);

        Assert.Contains("degrees", error.Message);
        Assert.Equal(Camera.DefaultFieldOfView, camera.FieldOfView);
    }

    /// <summary>
    /// The allowance grows with the size of the expected vector, as float error does: a length of
    /// 68 permits about 0.068. The floor of 1 keeps it from shrinking to zero at the origin.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        float scale = MathF.Max(1f, expected.Length());
        Assert.True(Vector3.Distance(expected, actual) <= Tolerance * scale, $"Expected {expected}, got {actual}.");
    }
}
