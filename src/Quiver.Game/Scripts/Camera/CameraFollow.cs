using System.Numerics;
using Quiver.Engine.Core;
using RenderCamera = Quiver.Engine.Rendering.Camera;

namespace Quiver.Game.Scripts.Camera;

/// <summary>
/// Follows the hero from a fixed depth: locked horizontally with a look-ahead that depends on the zoom,
/// easing vertically towards the height where the hero last stood on solid ground, so jumps do not
/// rock the view. Zoom areas retune the field of view, the look-ahead and the arrow-killer areas.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>World z of the camera; the play plane is z = 0.</summary>
    public const float CameraDepth = -18.2f;
    /// <summary>Units per frame the camera drifts right while the hero is gone.</summary>
    public const float DriftPerFrame = 0.03f;
    /// <summary>Fractions of the remaining distance covered each frame.</summary>
    public const float HeightEasing = 0.05f;
    public const float TeleportEasing = 0.05f;
    public const float FieldOfViewEasing = 0.03f;
    public const float LookAheadEasing = 0.04f;
    /// <summary>Local z of the arrow killers: on the play plane in front of the camera.</summary>
    public const float KillerDepth = 18.2f;
    public const int RightKiller = 0;
    public const int TopKiller = 1;
    public const int BottomKiller = 2;
    public const int LeftKiller = 3;

    private static readonly ZoomSetting[] ZoomTable =
    [
        new(50f, -1.5f, new(21f, -0.5f), new(0f, 11.4f), new(0f, -11.4f), new(-20.4f, 0f)),
        new(60f, 1.6f, new(25f, -0.5f), new(0f, 13.5f), new(0f, -13.4f), new(-24f, 0f)),
        new(70f, 4f, new(32f, -0.5f), new(0f, 15f), new(0f, -13.9f), new(-29.31f, 0f)),
        new(90f, 6f, new(32f, -0.5f), new(0f, 15f), new(0f, -13.9f), new(-29.31f, 0f)),
    ];

    public Transform? targetToFollow;
    /// <summary>Camera position minus target position, measured before the first frame.</summary>
    public Vector3 offset;
    public float yFollow;
    /// <summary>Target height: the hero's height when it last stood on solid level ground.</summary>
    public float yValue;
    /// <summary>Look-ahead of the current zoom, units.</summary>
    public float xZoom;
    public float xZoomValue;
    public RenderCamera? cam;
    /// <summary>Target field of view, degrees.</summary>
    public float fieldOfViewValue;
    /// <summary>Right, top, bottom, left; children of the camera.</summary>
    public List<Transform> arrowKillers = new();
    public float wantedXValue;
    public bool playerIsTeleporting;
    /// <summary>Extra height while the hero is inside a camera-fix area; 0 outside.</summary>
    public float cameraYFix;

    public void SetZoomValue(float fieldOfView)
    {
        fieldOfViewValue = fieldOfView;
        foreach (ZoomSetting setting in ZoomTable)
        {
            if (setting.FieldOfView != fieldOfView) continue;
            xZoom = setting.LookAhead;
            PlaceKiller(RightKiller, setting.Right);
            PlaceKiller(TopKiller, setting.Top);
            PlaceKiller(BottomKiller, setting.Bottom);
            PlaceKiller(LeftKiller, setting.Left);
            return;
        }
    }

    public void SetTheYvalue(float yvalue) => yValue = yvalue;

    protected override void Start()
    {
        if (cam != null) fieldOfViewValue = cam.FieldOfView;
        if (targetToFollow != null) offset = Transform.Position - targetToFollow.Position;
    }

    protected override void Update()
    {
        if (targetToFollow == null) return;
        Vector3 position = Transform.Position;
        if (!targetToFollow.GameObject.ActiveInHierarchy)
        {
            Transform.Position = position + new Vector3(DriftPerFrame, 0f, 0f);
            return;
        }

        yFollow = position.Y + (yValue + offset.Y + cameraYFix - position.Y) * HeightEasing;
        wantedXValue = targetToFollow.Position.X + offset.X + xZoomValue;
        if (playerIsTeleporting) wantedXValue = position.X + (wantedXValue - position.X) * TeleportEasing;
        Transform.Position = new Vector3(wantedXValue, yFollow, CameraDepth);
        if (cam != null) cam.FieldOfView += (fieldOfViewValue - cam.FieldOfView) * FieldOfViewEasing;
        xZoomValue += (xZoom - xZoomValue) * LookAheadEasing;
    }

    private void PlaceKiller(int index, Vector2 position)
    {
        if (index < arrowKillers.Count && arrowKillers[index] != null) arrowKillers[index].LocalPosition = new Vector3(position, KillerDepth);
    }
}
