using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Tests.Scripts.Player;

namespace Quiver.Game.Tests.Scripts.Enemies;

/// <summary>
/// The bow test scene (a standing hero at the origin on ground from −20 to 20, the pool, the game manager and
/// the camera's shake animator) with the level kit's layers, for placing the real creature templates in.
/// </summary>
internal sealed class CreatureScene
{
    public CreatureScene(Action<GameRuntime, Level>? pieces = null, int arrows = 20)
    {
        Bow = new BowTestScene(arrows, pieces: (runtime, level) =>
        {
            LevelKit.ConfigurePhysics(runtime);
            pieces?.Invoke(runtime, level);
        });
    }

    public BowTestScene Bow { get; }

    public GameRuntime Runtime => Bow.Runtime;

    public PlayerScript Hero => Bow.Hero;

    public Animator Camera => Runtime.Scene.Find(ObjectNames.MainCamera)!.GetComponent<Animator>()!;

    public float Time => Runtime.Clock.Time;

    public void Frames(int count) => Bow.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    public GameObject Place(GameObject template, float x, float y) => Runtime.Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity);

    /// <summary>Live copies (not templates) with the name.</summary>
    public int Count(string name) => Runtime.Scene.Objects.Count(o => o.Name == name && !o.IsTemplate && !o.IsDestroyed);

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition()) return;
            Frames(1);
        }
        Assert.Fail($"{what} did not happen within {seconds} s.");
    }

    public void TeleportHero(float x, float y)
    {
        Hero.rb!.Teleport(new Vector2(x, y));
    }
}
