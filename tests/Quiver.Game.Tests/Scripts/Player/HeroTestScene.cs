using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Scenes;
using Quiver.Engine.Timing;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Player;

/// <summary>
/// The hero as levels build it, on a course the test lays out, with the jump-dust pool and two plain
/// transforms standing in for the joystick. Ticks last one physics step each, so a test can say
/// exactly which step resolves what.
/// </summary>
internal sealed class HeroTestScene
{
    public const float RunSpeed = 9f;
    public const float StepSeconds = Clock.DefaultFixedDeltaTime;
    /// <summary>A living hero: at 0 arrows it dies before its first frame.</summary>
    public const int StartArrows = 20;

    public HeroTestScene(Action<Level> course, Vector2 start)
    {
        var buildList = new SceneBuildList().Add("Hero test", runtime =>
        {
            var level = new Level(runtime, ForestGround.Style);
            course(level);
            Hero = HeroBuilder.Build(runtime, level.World, start, RunSpeed);
            Hero.arrowCount = StartArrows;
            Hero.joystickBackgroundPos = runtime.CreateObject("StickBackground").Transform;
            Hero.joystickHandlePos = runtime.CreateObject("StickHandle").Transform;
            ObjectPooler pooler = runtime.CreateObject(nameof(ObjectPooler)).AddComponent<ObjectPooler>();
            pooler.pools.Add(new ObjectPooler.Pool { tag = PoolKeys.JumpDust, objectTemplate = JumpDust.Template(runtime), size = JumpDust.PoolSize });
        });
        Test = new GameTestRuntime(buildList);
        Runtime.LoadFirstScene(buildList.Find(0)!);
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public PlayerScript Hero { get; private set; } = null!;

    public Body Body => Hero.rb!;

    public int ActiveDust => Runtime.Scene.Objects.Count(o => o.Name == PoolKeys.JumpDust && !o.IsTemplate && o.ActiveInHierarchy);

    /// <summary>Flat solid ground under the whole test.</summary>
    public static void Flat(Level level) => level.Ground(-20f, 200f, 0f);

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(StepSeconds);
    }

    /// <summary>Runs until the hero reaches full speed and stands on the ground.</summary>
    public void RunUp()
    {
        Steps(60);
        Assert.True(Hero.isGrounded, "the hero should stand on the ground after running up");
    }

    public void PressJump() => Runtime.Input.PressButton(Engine.Input.InputState.JumpButton);

    /// <summary>Pulls the stand-in joystick handle this far (canvas units) from the background.</summary>
    public void PullStick(float travel) => Hero.joystickHandlePos!.Position = Hero.joystickBackgroundPos!.Position + new Vector3(travel, 0f, 0f);
}
