using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Scenes;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

/// <summary>
/// A standing hero with its touch controls, a camera animator, the level's pool and an equipped game
/// manager, on a short stretch of ground; build index 1 stands in for the main menu. The first frame
/// has run when the constructor returns, so the pool hands out arrows. Frames last 1/60 s.
/// </summary>
internal sealed class BowTestScene
{
    public const int MainMenuIndex = 1;
    public const int LevelIndex = 2;
    /// <summary>The ground runs from −20 to 20 at height 0; past it is nothing to hit.</summary>
    public const float GroundEnd = 20f;

    /// <param name="crystals">Adds what crystals, pickups and targets need: their sounds, spirits and score texts.</param>
    public BowTestScene(int arrows = 20, bool inverted = false, bool developer = false, Action<GameRuntime, Level>? pieces = null, bool crystals = false)
    {
        var buildList = new SceneBuildList()
            .Add("Intro", _ => { })
            .Add("Menu", _ => { })
            .Add("Bow test", runtime => Build(runtime, arrows, pieces, crystals));
        Test = new GameTestRuntime(buildList);
        if (inverted) SavedKeys.IsUsingInvertedControlls.Write(Runtime.Preferences, 1);
        Runtime.IsDeveloperMode = developer;
        Runtime.LoadFirstScene(buildList.Find(LevelIndex)!);
        Frames(1);
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public PlayerScript Hero { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public ObjectPooler Pooler => ObjectPooler.Instance(Runtime)!;

    public void Frames(int count) => Test.Frames(count);

    /// <summary>A finger holds the joystick's handle at this offset (each axis −1 to 1 of its range) for the frames.</summary>
    public void HoldStick(Vector2 handle, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Interface.StickDriver.Hold(handle);
            Frames(1);
        }
    }

    /// <summary>Holds the stick until the bow is drawn; returns the frames that took.</summary>
    public int DrawWith(Vector2 handle)
    {
        for (int frames = 1; frames <= 10; frames++)
        {
            HoldStick(handle, 1);
            if (Hero.arrowIsDrawn) return frames;
        }
        throw new InvalidOperationException($"Holding the stick at {handle} did not draw the bow.");
    }

    public void LetGoOfStick()
    {
        Runtime.Interface.StickDriver.Release();
        Frames(1);
    }

    /// <summary>Copies of the pool key that are switched on.</summary>
    public List<GameObject> Active(string key) =>
        Runtime.Scene.Objects.Where(o => o.Name == key && !o.IsTemplate && o.ActiveInHierarchy).ToList();

    /// <summary>An arrow from the pool at the position, flying at the angle (degrees) and speed (units per second).</summary>
    public ArrowScript Fire(Vector2 from, float degrees, float speed, string key = PoolKeys.SpiritArrow)
    {
        GameObject arrow = Pooler.SpawnFromPool(key, new Vector3(from, 0f), Rotation.AboutZ(degrees))!;
        ArrowScript script = arrow.GetComponent<ArrowScript>()!;
        Vector3 right = arrow.Transform.Right;
        script.rb!.AddImpulse(new Vector2(right.X, right.Y) * (speed * script.rb.Mass));
        return script;
    }

    private void Build(GameRuntime runtime, int arrows, Action<GameRuntime, Level>? pieces, bool crystals)
    {
        runtime.Physics.SetLayersCollide(Layers.Player, Layers.Arrow, false);
        runtime.Physics.SetLayersCollide(Layers.Arrow, Layers.Arrow, false);
        var level = new Level(runtime, ForestGround.Style);
        level.Ground(-GroundEnd, GroundEnd, 0f);
        pieces?.Invoke(runtime, level);

        Hero = HeroBuilder.Build(runtime, level.World, Vector2.Zero, levelRunSpeed: 0f);
        Hero.arrowCount = arrows;
        TouchControls.Build(runtime, Hero);
        Hero.camAnim = runtime.CreateObject(ObjectNames.MainCamera).AddComponent<Animator>();
        Hero.camAnim.Controller = ShakeCam.Controller;
        ObjectPooler pooler = runtime.CreateObject(nameof(ObjectPooler)).AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = PoolKeys.TextDisplay, objectTemplate = FloatingText.Template(runtime), size = FloatingText.PoolSize });
        if (crystals) CrystalKit.Equip(runtime, level.World, pooler);
        Manager = LevelKit.Equip(runtime, Hero);
    }
}
