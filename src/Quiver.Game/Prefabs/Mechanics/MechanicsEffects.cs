using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>The pooled effects the mechanics take from every level's pool.</summary>
public static class MechanicsEffects
{
    public const int SmokePoolSize = 2;

    private static readonly Color SmokeGrey = new(0.86f, 0.86f, 0.9f, 0.8f);

    /// <summary>A soft cloud of smoke (pool key "Smoke").</summary>
    public static GameObject Smoke(GameRuntime runtime)
    {
        GameObject smoke = MechanicsParts.BurstTemplate(runtime, PoolKeys.Smoke, MechanicsArt.Puff, 24, new(0.5f, 2.5f), new(0.6f, 1.4f), SmokeGrey);
        return smoke;
    }
}
