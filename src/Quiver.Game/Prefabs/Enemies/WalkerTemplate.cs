using Quiver.Engine.Core;

namespace Quiver.Game.Prefabs.Enemies;

/// <summary>A walker standing at the bottom centre of its picture, facing −x: a shield walker, or a bomb thrower with <see cref="bombThrower"/>. Give it the hero with <c>data-s_playerscript="Player"</c>.</summary>
public sealed class WalkerTemplate : Template
{
    public bool bombThrower;
    /// <summary>Faces away and decides nothing; it only dies.</summary>
    public bool stupidAndBackfacing;

    public override GameObject Build(Placement placement) =>
        CreatureParts.Place(placement, WalkerTemplates.Walker(placement.Runtime, bombThrower, stupidAndBackfacing), placement.Feet);
}
