using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Camera;

/// <summary>An area that shifts the camera's target height while the hero is inside it.</summary>
public sealed class CameraFix : Behaviour
{
    public const string LogLine = "Inside camera fix";

    /// <summary>Height offset while the hero is inside, units.</summary>
    public float valueToFixNegativeDown;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        CameraFollow? follow = Runtime.Scene.FindObjectOfType<CameraFollow>();
        if (follow == null) return;
        follow.cameraYFix = valueToFixNegativeDown;
        Runtime.Log.Info(LogLine);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Runtime.Log.Info(LogLine);
        CameraFollow? follow = Runtime.Scene.FindObjectOfType<CameraFollow>();
        if (follow != null) follow.cameraYFix = 0f;
    }
}
