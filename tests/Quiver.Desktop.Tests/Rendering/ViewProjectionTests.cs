/*
 * Compares ViewProjection, which maps world points to pixels, with the camera's own
 * WorldToScreenPoint, so that the two cannot drift apart unnoticed. Position, depth and scale are
 * checked at points near and far.
 */
using System.Numerics;
using Quiver.Desktop.Rendering;
using Quiver.Engine;
using Quiver.Engine.Rendering;
using Quiver.Engine.Scenes;

namespace Quiver.Desktop.Tests.Rendering;

public sealed class ViewProjectionTests
{
    public static TheoryData<float, float, float> WorldPoints => new()
    {
        { 0f, 0f, 0f },
        { 3.5f, -1.25f, 0f },
        { -20f, 9f, 30f },
        { 7f, 2f, -4f },
        { 0.1f, 0.1f, 400f },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void A_point_lands_where_the_camera_says(float x, float y, float z)
    {
        // No scene is loaded: the camera is made straight in the runtime, so the build list can
        // stay empty.
        var runtime = new GameRuntime(new SceneBuildList());
        runtime.Screen.Resize(1600, 900);
        var camera = runtime.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2f, 3f, -12f);
        camera.FieldOfView = 48f;
        // The size must be that of the screen the camera projects to, or the two would give
        // different pixels.
        var projection = new ViewProjection(camera, runtime.Screen.Width, runtime.Screen.Height);
        var world = new Vector3(x, y, z);

        Vector3 expected = camera.WorldToScreenPoint(world);
        Vector2 pixels = projection.ToPixels(world);

        Assert.Equal(expected.X, pixels.X, 0.01f);
        Assert.Equal(expected.Y, pixels.Y, 0.01f);
        Assert.Equal(expected.Z, projection.Depth(world), 0.001f);
        // One world unit across at that depth spans the pixels the camera's own map gives it.
        float unitWide = camera.WorldToScreenPoint(world + Vector3.UnitX).X - expected.X;
        Assert.Equal(unitWide, projection.PixelsPerUnit(expected.Z), 0.01f);
    }
}
