using System.Numerics;

namespace Quiver.Engine.Rendering.Particles;

/// <summary>One live particle. The host draws it at <see cref="WorldPosition"/>, <see cref="Size"/> world units across, in <see cref="Color"/>.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space (world, or local to the emitter).</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>World units per second in the simulation space.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    public Vector3 WorldPosition { readonly get; internal set; }

    /// <summary>Seconds since birth.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { readonly get; internal set; }

    public float StartSize { readonly get; internal set; }

    /// <summary>Current width and height in world units.</summary>
    public float Size { readonly get; internal set; }

    public Color Color { readonly get; internal set; }
}
