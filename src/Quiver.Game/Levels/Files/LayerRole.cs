namespace Quiver.Game.Levels.Files;

/// <summary>What a top-level group of a level file holds, from its <c>data-layer</c> (or its label).</summary>
public enum LayerRole
{
    /// <summary>Pictures far behind the play plane, at the layer's <c>data-depth</c>.</summary>
    Backdrop,
    /// <summary>Ground, walls and everything the hero meets, on the play plane.</summary>
    Play,
    /// <summary>Pictures in front of the hero.</summary>
    Foreground,
    /// <summary>The author's notes: never read.</summary>
    Notes,
}
