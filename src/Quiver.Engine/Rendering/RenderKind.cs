namespace Quiver.Engine.Rendering;

/// <summary>Which renderer type a render item comes from, so the host can switch without type tests.</summary>
public enum RenderKind
{
    Sprite,
    Line,
    Trail,
    Particles,
    Text,
    Mask,
    Polygon,
    Reflection,
}
