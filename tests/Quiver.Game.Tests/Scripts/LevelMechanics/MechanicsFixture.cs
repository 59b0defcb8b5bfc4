using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.LevelMechanics;

/// <summary>
/// A bare runtime with a stand-in hero: a weightless box named and tagged "Player" that a test moves by hand, so
/// each mechanic meets exactly the contacts the test means.
/// </summary>
internal sealed class MechanicsFixture
{
    public static readonly Vector2 HeroSize = new(0.6f, 1.5f);

    public MechanicsFixture(float frameSeconds = GameTestRuntime.FrameSeconds)
    {
        FrameSeconds = frameSeconds;
        Test = new GameTestRuntime();
        Hero = Runtime.CreateObject(ObjectNames.Player);
        Hero.Tag = Tags.Player;
        Hero.AddComponent<BoxCollider>().Size = HeroSize;
        HeroBody = Hero.AddComponent<Body>();
        HeroBody.GravityScale = 0f;
        MoveHero(new Vector2(-50f, 0f));
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public float FrameSeconds { get; }

    public GameObject Hero { get; }

    public Body HeroBody { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(FrameSeconds);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    public void MoveHero(Vector2 at) => HeroBody.Teleport(at);

    /// <summary>An object at <paramref name="at"/> with a box collider of <paramref name="size"/>.</summary>
    public GameObject Box(string name, Vector2 at, Vector2 size, bool trigger, string tag = Tags.Untagged)
    {
        GameObject box = Runtime.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = new Vector3(at, 0f);
        BoxCollider collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>A sound source with a clip, so that <see cref="AudioSource.IsPlaying"/> tells whether it was played.</summary>
    public AudioSource Sound(GameObject on, string name)
    {
        GameObject holder = Runtime.CreateObject(name, on.Transform);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, 5f);
        return source;
    }
}
