using System.Numerics;
using Quiver.Engine.Rendering;

namespace Quiver.Desktop.Rendering;

/// <summary>
/// World to game-view pixels through the camera's own view-projection matrix, so that a point lands
/// exactly where <see cref="Camera.WorldToScreenPoint"/> says (origin top left, y down).
/// </summary>
public readonly struct ViewProjection
{
    private readonly Matrix4x4 matrix;
    private readonly float width;
    private readonly float height;

    public ViewProjection(Camera camera, int width, int height)
    {
        matrix = camera.ViewProjectionMatrix;
        this.width = width;
        this.height = height;
        NearClip = camera.NearClip;
        FarClip = camera.FarClip;
    }

    public float NearClip { get; }

    public float FarClip { get; }

    /// <summary>Depth of a world point in front of the camera, in world units.</summary>
    public float Depth(Vector3 world) => Vector4.Transform(new Vector4(world, 1f), matrix).W;

    public bool InDepthRange(float depth) => depth >= NearClip && depth <= FarClip;

    /// <summary>Pixel position of a world point; meaningful for depth above 0.</summary>
    public Vector2 ToPixels(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), matrix);
        return new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);
    }

    /// <summary>Pixels one world unit covers at the given depth.</summary>
    public float PixelsPerUnit(float depth) => matrix.M22 * 0.5f * height / depth;
}
