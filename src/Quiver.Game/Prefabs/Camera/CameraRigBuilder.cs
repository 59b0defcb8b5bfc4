using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Vocabulary;
using RenderCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Game.Prefabs.Camera;

/// <summary>
/// The following camera: a rig moved by <see cref="CameraFollow"/>, carrying the four arrow-killer
/// areas at the edges of the view, and "Main Camera" below it, whose animator shakes it about the rig.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>Camera position minus the hero's at the start: the hero sits left of centre, a little low.</summary>
    public static readonly Vector2 StartOffset = new(6.5f, 2.2f);
    public const float StartFieldOfView = 50f;
    /// <summary>Thickness and length of an arrow-killer area, units.</summary>
    private const float KillerThickness = 2f;
    private const float KillerLength = 70f;
    /// <summary>Depth of the sky behind the play plane, from the camera, and its size there (enough for a 90° view).</summary>
    private const float SkyDistance = 110f;
    private static readonly Vector2 SkySize = new(420f, 236f);

    public static CameraFollow Build(GameRuntime runtime, Transform parent, Transform target, Color sky, string skySprite)
    {
        GameObject rig = runtime.CreateObject("CameraRig", parent);
        rig.Transform.Position = new Vector3(target.Position.X + StartOffset.X, target.Position.Y + StartOffset.Y, CameraFollow.CameraDepth);
        CameraFollow follow = rig.AddComponent<CameraFollow>();
        follow.targetToFollow = target;

        GameObject cameraObject = runtime.CreateObject(ObjectNames.MainCamera, rig.Transform);
        RenderCamera camera = cameraObject.AddComponent<RenderCamera>();
        camera.FieldOfView = StartFieldOfView;
        camera.BackgroundColor = sky;
        cameraObject.AddComponent<Animator>().Controller = ShakeCam.Controller;
        follow.cam = camera;

        GameObject backdrop = runtime.CreateObject("Sky", cameraObject.Transform);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, SkyDistance);
        SpriteRenderer skyRenderer = backdrop.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = skySprite;
        skyRenderer.Size = SkySize;
        skyRenderer.SortingLayer = SortingLayers.Background;
        skyRenderer.SortingOrder = int.MinValue;

        foreach ((string name, Vector2 size) in new[]
        {
            ("ArrowKillerRight", new Vector2(KillerThickness, KillerLength)),
            ("ArrowKillerTop", new Vector2(KillerLength, KillerThickness)),
            ("ArrowKillerBottom", new Vector2(KillerLength, KillerThickness)),
            ("ArrowKillerLeft", new Vector2(KillerThickness, KillerLength)),
        })
        {
            GameObject killer = runtime.CreateObject(name, rig.Transform);
            killer.Tag = Tags.ArrowKiller;
            killer.Layer = Layers.Triggers;
            BoxCollider area = killer.AddComponent<BoxCollider>();
            area.Size = size;
            area.IsTrigger = true;
            follow.arrowKillers.Add(killer.Transform);
        }
        follow.SetZoomValue(StartFieldOfView);
        return follow;
    }
}
