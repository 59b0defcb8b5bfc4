using System.Numerics;

namespace Quiver.Engine.Rendering;

/// <summary>
/// A camera's position and view angle taken once, for testing many boxes against its view in one render
/// update without working the camera's world position out again for each.
/// </summary>
internal readonly struct CameraView
{
    private readonly Vector3 eye;
    private readonly float tanHalfFieldOfView;
    private readonly float aspect;
    private readonly float nearClip;
    private readonly float farClip;

    public CameraView(Camera camera)
    {
        eye = camera.Transform.Position;
        tanHalfFieldOfView = camera.TanHalfFieldOfView;
        aspect = camera.Aspect;
        nearClip = camera.NearClip;
        farClip = camera.FarClip;
    }

    /// <summary>
    /// Whether a world box overlaps the view, with the view widened by <paramref name="marginFraction"/> of its size.
    /// The view widens with depth, so the box is tested at its far face (clamped to the far clip).
    /// </summary>
    public bool Sees(Vector3 min, Vector3 max, float marginFraction)
    {
        float nearDepth = min.Z - eye.Z;
        float farDepth = max.Z - eye.Z;
        if (farDepth < nearClip || nearDepth > farClip) return false;
        // The camera's own view rectangle, so the answer is the camera's to the last bit.
        WorldRect view = Camera.ViewRect(eye, eye.Z + MathF.Min(farDepth, farClip), tanHalfFieldOfView, aspect);
        view = view.Expanded(view.Size * marginFraction);
        return view.Overlaps(new WorldRect(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y)));
    }
}
