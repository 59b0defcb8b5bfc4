/*
 * Maps the template names used in level files to factories that make the templates. The shared
 * Game catalogue is filled once, by a chain of Add calls run when the class is initialised, and
 * Create then looks a name up and runs its factory. Each lookup gives a new instance because the
 * level reader writes a placement's settings into the template's public fields; a shared one would
 * carry one crate's mass over to the next.
 */
using Quiver.Game.Prefabs.Bosses;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Prefabs.Creatures;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Enemies;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.GameFlow;
using Quiver.Game.Prefabs.Hazards;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Moves;
using Quiver.Game.Prefabs.Mechanics;
using Quiver.Game.Prefabs.Range;
using Quiver.Game.Prefabs.Sounds;
using Quiver.Game.Prefabs.Tutorials;
using Quiver.Game.Prefabs.Volcano;

namespace Quiver.Game.Prefabs;

/// <summary>The templates a level file's <c>data-template</c> may name, each a fresh instance per placement.</summary>
public sealed class TemplateCatalogue
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "Crate" is found and "crate" is not, and
    /// keeps the order the same under any culture.
    /// </summary>
    private readonly SortedDictionary<string, Func<Template>> factories = new(StringComparer.Ordinal);

    /// <summary>Every template of the game. Add a template here, one line each.</summary>
    public static TemplateCatalogue Game { get; } = new TemplateCatalogue()
        .Add<HeroTemplate>()
        .Add<CameraRigTemplate>()
        .Add<ForestMotesTemplate>()
        .Add<EmbersTemplate>()
        .Add<ReflectiveRockTemplate>()
        .Add<FloatingLogTemplate>()
        .Add<CrateTemplate>()
        .Add<RopeBridgeTemplate>()
        .Add<CheckpointTemplate>()
        .Add<DamageTriggerTemplate>()
        .Add<RespawnPointTemplate>()
        .Add<SpikesTemplate>()
        .Add<DoorTemplate>()
        .Add<ThornsTemplate>()
        .Add<SpringboardTemplate>()
        .Add<SpringMushroomTemplate>()
        .Add<LedgeCornerTemplate>()
        .Add<CloudJumperTemplate>()
        .Add<BirdAreaTemplate>()
        .Add<ArrowDashRuneTemplate>()
        .Add<SkinStoneTemplate>()
        .Add<ZoomAreaTemplate>()
        .Add<CameraFixAreaTemplate>()
        .Add<CrystalTemplate>()
        .Add<CrystalTestInputTemplate>()
        .Add<PickupTemplate>()
        .Add<GoldenSpiritTemplate>()
        .Add<GoldenAppleTemplate>()
        .Add<StandingBullseyeTemplate>()
        .Add<FloatingBullseyeTemplate>()
        .Add<FallingBullseyeTemplate>()
        .Add<CrystalDoorTemplate>()
        .Add<TeleportCrystalTemplate>()
        .Add<WalkerTemplate>()
        .Add<HeadEnemyTemplate>()
        .Add<GhostTemplate>()
        .Add<FireVentTemplate>()
        .Add<SpiderTemplate>()
        .Add<ProceduralWalkerTemplate>()
        .Add<PillarGuyTemplate>()
        .Add<RepeatingGroundTemplate>()
        .Add<ActivatorTemplate>()
        .Add<TutorialHintTemplate>()
        .Add<CrossHairTemplate>()
        .Add<CrossHairAreaTemplate>()
        .Add<TutorialEndTemplate>()
        .Add<MusicChangeTemplate>()
        .Add<CloudTemplate>()
        .Add<CloudPartTemplate>()
        .Add<TippingPlatformTemplate>()
        .Add<MagicalPlatformTemplate>()
        .Add<DroppingStoneTemplate>()
        .Add<FallingRockTemplate>()
        .Add<FixerStoneTemplate>()
        .Add<AcornTemplate>()
        .Add<BushTemplate>()
        .Add<LeverTemplate>()
        .Add<FreeSwitchTemplate>()
        .Add<StoneDoorTemplate>()
        .Add<WaterTemplate>()
        .Add<DeerTemplate>()
        .Add<BumpyRoadTemplate>()
        .Add<PineBoughTemplate>()
        .Add<FirefliesTemplate>()
        .Add<AshBossTemplate>()
        .Add<FinalBossTemplate>()
        .Add<ZoneNameTemplate>()
        .Add<CutSceneTriggerTemplate>();

    /// <summary>
    /// A live view in ordinal order, not in the order of the Add calls: "Acorn" comes before "Hero"
    /// although the hero is added first.
    /// </summary>
    public IEnumerable<string> Names => factories.Keys;

    /// <summary>
    /// Returns the catalogue itself so calls can be chained. The new() constraint is what lets the
    /// factory build a template without arguments.
    /// </summary>
    public TemplateCatalogue Add<T>() where T : Template, new()
    {
        // Name is an instance property that a template may override, so a throwaway instance is
        // made just to read it. By default CrateTemplate registers as "Crate".
        string name = new T().Name;
        // TryAdd leaves the first entry in place and the clash is thrown, whether two classes
        // share a name or one class is added twice. For Game this happens during static
        // initialisation, so the message arrives as the inner exception of a
        // TypeInitializationException.
        if (!factories.TryAdd(name, () => new T())) throw new ArgumentException($"Two templates are named '{name}'; give {typeof(T).Name} another name.");
        return this;
    }

    /// <summary>A fresh template of that name, or null when none is.</summary>
    public Template? Create(string name) => factories.TryGetValue(name, out Func<Template>? factory) ? factory() : null;
}
