using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A perspective camera at its transform's world position, looking along +z with +y up; its rotation is
/// not used. The play plane is z = 0 and the camera sits in front of it at negative z, so larger z is
/// farther away and looks smaller: parallax comes from depth alone.
/// <para>
/// The projection, written out (camera at C, point P, depth d = P.z − C.z, t = tan(FieldOfView / 2),
/// aspect a = screen width / height):
/// ndc.x = (P.x − C.x) / (d · t · a), ndc.y = (P.y − C.y) / (d · t), both −1..1 across the view;
/// pixel x = (ndc.x + 1) / 2 · width, pixel y = (1 − ndc.y) / 2 · height (origin top left, y down).
/// <see cref="ViewProjectionMatrix"/> is the same map as a matrix, so the host draws with exactly this projection.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const float DefaultFieldOfView = 60f;
    public const float DefaultNearClip = 0.3f;
    public const float DefaultFarClip = 1000f;
    public const float MinimumFieldOfView = 1f;
    public const float MaximumFieldOfView = 179f;

    private float fieldOfView = DefaultFieldOfView;
    private float nearClip = DefaultNearClip;
    private float farClip = DefaultFarClip;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value >= MinimumFieldOfView && value <= MaximumFieldOfView))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Field of view must be from {MinimumFieldOfView} to {MaximumFieldOfView} degrees.");
            fieldOfView = value;
        }
    }

    /// <summary>Depth in world units in front of the camera where the view starts; more than 0 and less than <see cref="FarClip"/>.</summary>
    public float NearClip
    {
        get => nearClip;
        set
        {
            if (!(value > 0f && value < farClip))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Near clip must be more than 0 and less than the far clip ({farClip}) world units.");
            nearClip = value;
        }
    }

    /// <summary>Depth in world units in front of the camera where the view ends; more than <see cref="NearClip"/>.</summary>
    public float FarClip
    {
        get => farClip;
        set
        {
            if (!(value > nearClip) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Far clip must be finite and more than the near clip ({nearClip}) world units.");
            farClip = value;
        }
    }

    /// <summary>What the host clears the screen to before drawing.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Screen width over height.</summary>
    public float Aspect => (float)Runtime.Screen.Width / Runtime.Screen.Height;

    /// <summary>World translation by −camera position: view space has the world's axes, with depth along +z.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateTranslation(-Transform.Position);

    /// <summary>
    /// View to clip space (row-vector convention, clip = view * matrix): clip.x = x / (t · a), clip.y = y / t,
    /// clip.w = z (the depth), clip.z / clip.w = −1 at the near and +1 at the far clip (OpenGL depth range).
    /// For a column-vector API (OpenGL, raylib) use the transpose, which has the same memory layout.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float focal = 1f / TanHalfFieldOfView;
            float depthRange = farClip - nearClip;
            return new Matrix4x4(
                focal / Aspect, 0f, 0f, 0f,
                0f, focal, 0f, 0f,
                0f, 0f, (farClip + nearClip) / depthRange, 1f,
                0f, 0f, -2f * farClip * nearClip / depthRange, 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    internal float TanHalfFieldOfView => MathF.Tan(fieldOfView * 0.5f * Rotation.DegreesToRadians);

    /// <summary>Pixel position (x, y; origin top left, y down) and depth (z, world units in front of the camera) of a world point; x and y mean something only for depth above 0.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 eye = Transform.Position;
        float depth = world.Z - eye.Z;
        float halfHeight = depth * TanHalfFieldOfView;
        float ndcX = (world.X - eye.X) / (halfHeight * Aspect);
        float ndcY = (world.Y - eye.Y) / halfHeight;
        return new Vector3(NdcToPixelX(ndcX), NdcToPixelY(ndcY), depth);
    }

    /// <summary>The world point at pixel (x, y) and depth z (world units in front of the camera): the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 eye = Transform.Position;
        Vector3 offset = ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return eye + offset;
    }

    /// <summary>The ray through a pixel: it starts on the near clip plane and points away from the camera (unit direction).</summary>
    public Ray ScreenPointToRay(Vector2 pixels)
    {
        Vector3 direction = ViewDirection(pixels);
        return new Ray(Transform.Position + direction * nearClip, Vector3.Normalize(direction));
    }

    /// <summary>Where the ray through a pixel meets the plane at world depth <paramref name="z"/> (the play plane by default).</summary>
    public Vector3 ScreenToWorldOnPlane(Vector2 pixels, float z = 0f) =>
        ScreenToWorldPoint(new Vector3(pixels.X, pixels.Y, z - Transform.Position.Z));

    /// <summary>The world rectangle the camera sees at world depth <paramref name="z"/>.</summary>
    public WorldRect ViewBoundsAt(float z) => ViewRect(Transform.Position, z, TanHalfFieldOfView, Aspect);

    /// <summary>The world rectangle a camera at <paramref name="eye"/> with this view angle and aspect sees at world depth <paramref name="z"/>.</summary>
    internal static WorldRect ViewRect(Vector3 eye, float z, float tanHalfFieldOfView, float aspect)
    {
        float halfHeight = MathF.Abs(z - eye.Z) * tanHalfFieldOfView;
        var half = new Vector2(halfHeight * aspect, halfHeight);
        var centre = new Vector2(eye.X, eye.Y);
        return new WorldRect(centre - half, centre + half);
    }

    /// <summary>The view-space vector through a pixel with depth component 1.</summary>
    private Vector3 ViewDirection(Vector2 pixels)
    {
        Screen screen = Runtime.Screen;
        float ndcX = pixels.X / screen.Width * 2f - 1f;
        float ndcY = 1f - pixels.Y / screen.Height * 2f;
        float tan = TanHalfFieldOfView;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    private float NdcToPixelX(float ndcX) => (ndcX + 1f) * 0.5f * Runtime.Screen.Width;

    private float NdcToPixelY(float ndcY) => (1f - ndcY) * 0.5f * Runtime.Screen.Height;

    private protected override void OnLiveChanged(bool live) => Runtime.Rendering.SetLive(this, live);
}
