namespace Quiver.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they start moving, in the emitter's local plane.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, moving in any direction of the x-y plane.</summary>
    Point,

    /// <summary>Anywhere inside a disc of the shape radius, moving outwards from its centre.</summary>
    Circle,

    /// <summary>On a segment of the shape radius to either side of the emitter along local x, moving along local up turned by up to the shape angle either way.</summary>
    Cone,
}
