using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Scenes;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.Crystals;

/// <summary>
/// The scene objects crystals look up — a camera whose animator keeps every "shake1" it is given, the
/// world parent of debris and the glass sound — and structures laid out as grids of square shards.
/// </summary>
internal sealed class CrystalTestScene
{
    public const float ShardSize = 1f;

    private static readonly AnimatorController KeepsShakes = Controller.Build("kept shakes", c => c
        .Trigger(AnimatorParameters.Shake1)
        .State("still", Clip.Named("still")));

    public CrystalTestScene(Action<CrystalTestScene>? build = null)
    {
        var buildList = new SceneBuildList().Add("Crystal test", runtime =>
        {
            Camera = runtime.CreateObject(ObjectNames.MainCamera).AddComponent<Animator>();
            Camera.Controller = KeepsShakes;
            World = runtime.CreateObject(ObjectNames.WorldTransform).Transform;
            GlassSound = runtime.CreateObject(ObjectNames.GlassBreak).AddComponent<AudioSource>();
            GlassSound.Clip = new AudioClip("glass", 1f);
            build?.Invoke(this);
        });
        Test = new GameTestRuntime(buildList);
        Runtime.LoadFirstScene(buildList.Find(0)!);
    }

    public GameTestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public Animator Camera { get; private set; } = null!;

    public Transform World { get; private set; } = null!;

    public AudioSource GlassSound { get; private set; } = null!;

    public bool Shaken => Camera.GetTrigger(AnimatorParameters.Shake1);

    public void Frames(int count) => Test.Frames(count);

    /// <summary>Runs frames until the scaled clock has moved on by at least the seconds.</summary>
    public void Seconds(float seconds)
    {
        float until = Runtime.Clock.Time + seconds;
        while (Runtime.Clock.Time < until) Frames(1);
    }

    public Crystal Structure(string name, IReadOnlyList<ShardOutline> outlines) => CrystalTemplate.Create(Runtime, name, outlines);

    /// <summary>
    /// Square shards, row by row from the bottom left at <paramref name="origin"/>, each linked to the
    /// shards left, right, below and above it; <paramref name="kind"/> and <paramref name="root"/> pick out shards by index.
    /// </summary>
    public static List<ShardOutline> Grid(int columns, int rows, Vector2 origin, Func<int, ShardKind>? kind = null, Func<int, bool>? root = null)
    {
        var outlines = new List<ShardOutline>();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int index = row * columns + column;
                Vector2 corner = origin + new Vector2(column, row) * ShardSize;
                var links = new List<int>();
                if (column > 0) links.Add(index - 1);
                if (column < columns - 1) links.Add(index + 1);
                if (row > 0) links.Add(index - columns);
                if (row < rows - 1) links.Add(index + columns);
                outlines.Add(new ShardOutline(Square(corner), kind?.Invoke(index) ?? ShardKind.Plain, root?.Invoke(index) ?? false) { Neighbors = links.ToArray() });
            }
        }
        return outlines;
    }

    public static Vector2[] Square(Vector2 corner) =>
        [corner, corner + new Vector2(ShardSize, 0f), corner + new Vector2(ShardSize, ShardSize), corner + new Vector2(0f, ShardSize)];

    public List<Crystal> Crystals() => Runtime.Scene.Objects.Select(o => o.GetComponent<Crystal>()).OfType<Crystal>().Where(c => c).ToList();
}
