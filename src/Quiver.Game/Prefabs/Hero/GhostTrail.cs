using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>The pooled dash afterimage ("ghostTrail"): cyan-white ghosts of the hero left in a line, fading fast.</summary>
public static class GhostTrail
{
    public const int PoolSize = 3;
    /// <summary>Ghosts per second while it follows the hero: about one a frame.</summary>
    public const float GhostsPerSecond = 60f;
    /// <summary>Units: the ghost picture is square, the figure in it about 1.7 tall.</summary>
    public const float GhostSize = 1.85f;

    public static GameObject Template(GameRuntime runtime)
    {
        GameObject template = runtime.CreateTemplate(PoolKeys.GhostTrail);
        template.Layer = Layers.Effects;
        ParticleSystem ghosts = template.AddComponent<ParticleSystem>();
        ghosts.Sprite = HeroArt.Ghost;
        ghosts.Looping = false;
        ghosts.Duration = GhostTrailScript.FollowSeconds;
        ghosts.EmissionRate = GhostsPerSecond;
        ghosts.Bursts.Add(new ParticleBurst(0f, 1));
        ghosts.StartSpeed = 0f;
        ghosts.StartLifetime = new FloatRange(0.28f, 0.34f);
        ghosts.StartSize = GhostSize;
        ghosts.StartColor = new Color(1f, 1f, 1f, 0.6f);
        ghosts.AlphaOverLifetime = new LinearRamp(1f, 0f);
        ghosts.SizeOverLifetime = new LinearRamp(1f, 0.92f);
        ghosts.SortingOrder = GroundOrder.Hero - 1;
        template.AddComponent<GhostTrailScript>();
        return template;
    }
}
