namespace Quiver.Engine.Rendering;

/// <summary>
/// A water surface that mirrors what <see cref="Camera"/> sees above it: the host renders that camera's view
/// (at <see cref="ResolutionScale"/> of the game view), flips it about the rectangle's top edge and draws it
/// over the rectangle with a ripple, faded by <see cref="Tint"/> from the surface down to <see cref="DeepTint"/>.
/// </summary>
public sealed class ReflectionRenderer : QuadRenderer
{
    public const float MinimumResolutionScale = 0.1f;

    private float resolutionScale = 0.5f;

    /// <summary>
    /// The camera whose view is mirrored (a second camera riding on the main one). Keep it disabled: an enabled
    /// camera could be taken for the main one; the host draws through it all the same.
    /// </summary>
    public Camera? Camera { get; set; }

    /// <summary>Colour and strength of the mirrored picture at the surface.</summary>
    public Color Tint { get; set; } = new(0.85f, 0.97f, 1f, 0.7f);

    /// <summary>Colour and strength at the rectangle's bottom edge.</summary>
    public Color DeepTint { get; set; } = new(0.6f, 0.8f, 0.9f, 0.2f);

    /// <summary>Size of the reflection's picture as a fraction of the game view's, 0.1 to 1: a blurred mirror costs less fill.</summary>
    public float ResolutionScale
    {
        get => resolutionScale;
        set
        {
            if (!(value >= MinimumResolutionScale && value <= 1f))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Reflection resolution scale must be from {MinimumResolutionScale} to 1 of the view.");
            resolutionScale = value;
        }
    }

    /// <summary>Sideways sway of the ripple as a fraction of the view's width.</summary>
    public float RippleAmplitude { get; set; } = 0.004f;

    /// <summary>Ripple crests over the view's height.</summary>
    public float RippleWaves { get; set; } = 90f;

    /// <summary>Radians per second the ripple moves by.</summary>
    public float RippleSpeed { get; set; } = 2.5f;

    public override RenderKind Kind => RenderKind.Reflection;

    internal override bool HasContent => Camera is { GameObject.ActiveInHierarchy: true } && (Tint.A > 0f || DeepTint.A > 0f) && HasArea;
}
