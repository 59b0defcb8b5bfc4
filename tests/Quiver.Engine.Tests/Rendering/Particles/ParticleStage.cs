using System.Numerics;
using Quiver.Engine.Rendering.Particles;

namespace Quiver.Engine.Tests.Rendering.Particles;

/// <summary>A render stage with one particle system at the origin that emits only what a test asks for.</summary>
internal sealed class ParticleStage
{
    public ParticleStage()
    {
        System = Stage.Add<ParticleSystem>("effect", Vector3.Zero);
        System.EmissionRate = 0f;
        System.StartLifetime = 10f;
    }

    public RenderStage Stage { get; } = new();

    public ParticleSystem System { get; }

    public void Frames(int count = 1) => Stage.Frames(count);
}
