using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Crystals;

/// <summary>
/// What a level with crystals, pickups and targets adds to the level kit: debris that lands on the
/// ground, the named sounds they look up and the spirits and pickup bursts in the pool (the score texts are the level's floating texts). Call before the level kit equips the game manager,
/// so the sounds go through the effects mixer.
/// </summary>
public static class CrystalKit
{
    public static void Equip(GameRuntime runtime, Transform world, ObjectPooler pooler)
    {
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
            runtime.Physics.SetLayersCollide(Layers.Debris, layer, layer is Layers.Ground or Layers.Platform);
        Transform sounds = runtime.CreateObject("CrystalSounds", world).Transform;
        HeroBuilder.Sound(runtime, sounds, ObjectNames.Pickup, SoundIds.Pickup);
        HeroBuilder.Sound(runtime, sounds, ObjectNames.Teleport, SoundIds.Teleport);
        pooler.pools.Add(new ObjectPooler.Pool { tag = PoolKeys.Spirit, objectTemplate = CollectibleTemplates.Spirit(runtime), size = CollectibleTemplates.SpiritPoolSize });
        pooler.pools.Add(new ObjectPooler.Pool { tag = PoolKeys.PickUpParticle, objectTemplate = CollectibleTemplates.PickupBurst(runtime), size = CollectibleTemplates.PickupBurstPoolSize });
    }
}
