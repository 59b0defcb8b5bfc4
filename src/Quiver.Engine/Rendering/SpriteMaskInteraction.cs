namespace Quiver.Engine.Rendering;

/// <summary>How a sprite reacts to the sprite masks that affect it.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks are ignored.</summary>
    None,

    /// <summary>Drawn only where at least one affecting mask covers; not drawn at all when no mask affects it.</summary>
    VisibleInsideMask,

    /// <summary>Drawn only where no affecting mask covers.</summary>
    VisibleOutsideMask,
}
