using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Scenes;

/// <summary>
/// The words a scene builder places things with, so that a builder reads like a level: objects at a
/// spot, templates to copy, a camera, backdrops far behind the play plane. Positions are metres,
/// x right, y up; the play plane is z = 0 and larger z is farther away.
/// </summary>
public sealed class Level
{
    public const string MainCameraName = "Main Camera";

    public Level(GameRuntime runtime) => Runtime = runtime;

    public GameRuntime Runtime { get; }

    public GameObject Object(string name, float x, float y, Transform? parent = null)
    {
        GameObject placed = Runtime.CreateObject(name, parent);
        placed.Transform.LocalPosition = new Vector3(x, y, 0f);
        return placed;
    }

    /// <summary>An object that is only copied, never part of the scene itself.</summary>
    public GameObject Template(string name) => Runtime.CreateTemplate(name);

    /// <summary>The main camera, in front of the play plane at <paramref name="position"/> (z negative).</summary>
    public Camera Camera(Vector3 position, Color background)
    {
        GameObject holder = Runtime.CreateObject(MainCameraName);
        holder.Tag = Engine.Rendering.Camera.MainCameraTag;
        holder.Transform.Position = position;
        var camera = holder.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A picture behind the play plane at depth <paramref name="z"/>, drawn under everything of the play plane.</summary>
    public GameObject Backdrop(string name, string sprite, Vector3 position, Vector2 size, int order)
    {
        GameObject backdrop = Runtime.CreateObject(name);
        backdrop.Transform.Position = position;
        return backdrop.WithSprite(sprite, size, SortingLayers.Background, order);
    }
}
