using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>
/// Opens a stone door once. A lever knocked by the hero or an arrow turns over frame by frame with two clicks
/// before the door slides; a free switch (a trigger area) opens it at once.
/// </summary>
public sealed class SwitchScript : Behaviour
{
    public const string OpenDoorTrigger = "openDoor";

    /// <summary>Degrees the handle turns on each frame of the lever's motion (counted in frames, not seconds); the door opens on the frame after the last.</summary>
    public static readonly float[] HandleTurnPerFrame =
    [
        -10f,
        -0.5f, -0.5f, -0.5f, -0.5f, -0.5f, -0.5f, -0.5f, -0.5f, -0.5f, -0.5f,
        -0.3f, -0.2f, -0.1f,
        -60f,
        -10f, -5f, -3f, -1f,
    ];
    /// <summary>Frames (1-based) of the lever's motion that click.</summary>
    public const int FirstClickFrame = 1;
    public const int SecondClickFrame = 15;

    public Transform? handleTransform;
    public Animator? doorAnim;
    public PolygonCollider? handleCollider;
    public bool activated;
    public AudioSource? switch_1SFX;
    public AudioSource? switch_2SFX;
    public AudioSource? rockSlidingSFX;
    public BoxCollider? doorCollider;
    public bool isFreeDoor;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Fire(collision.GameObject)) StartRoutine(nameof(TurnHandle));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Fire(other.GameObject)) FreeDoorOpen();
    }

    public void FreeDoorOpen()
    {
        doorAnim?.SetTrigger(OpenDoorTrigger);
        rockSlidingSFX?.Play();
        if (doorCollider != null) doorCollider.Enabled = false;
    }

    public IEnumerator<Wait> TurnHandle()
    {
        for (int frame = 1; frame <= HandleTurnPerFrame.Length; frame++)
        {
            if (handleTransform != null) handleTransform.LocalRotation *= Rotation.AboutZ(HandleTurnPerFrame[frame - 1]);
            if (!isFreeDoor && frame == FirstClickFrame) switch_1SFX?.Play();
            if (!isFreeDoor && frame == SecondClickFrame) switch_2SFX?.Play();
            yield return Wait.Frame;
        }
        FreeDoorOpen();
    }

    private bool Fire(GameObject other)
    {
        if (activated || !(other.CompareTag(Tags.SpiritArrow) || other.CompareTag(Tags.Player))) return false;
        activated = true;
        if (handleCollider != null) handleCollider.Enabled = false;
        return true;
    }
}
