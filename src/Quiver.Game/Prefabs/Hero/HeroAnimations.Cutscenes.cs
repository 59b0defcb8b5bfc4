using Quiver.Engine.Animation;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>The hero's cutscene clips: waking up in the forest, looking around, arriving in the swamp, gazing up at the temple, the start at the glass deer.</summary>
public static partial class HeroAnimations
{
    public const string WakeUpState = "wakeUp";
    public const string SwampArriveState = "swampArrive";
    public const string LookAroundState = "lookAround";
    public const string TempleArriveState = "templeArrive";
    public const string SurprisedState = "surprised";

    /// <summary>The new game's nine seconds: asleep on the ground, a start, a look about, up on its feet, a long stretch.</summary>
    private static AnimationClip WakeUp => Pose(WakeUpState, 9f, loop: false,
        body: [(0f, -0.45f), (2.6f, -0.45f), (2.9f, -0.4f), (5.6f, -0.45f), (6.4f, -0.1f), (6.8f, 0f), (7.6f, 0.04f), (8.6f, 0f)],
        legBack: [(0f, 84f), (5.6f, 84f), (6.4f, 30f), (6.8f, 2f)],
        legFront: [(0f, 90f), (5.6f, 90f), (6.4f, 40f), (6.8f, -2f)],
        torso: [(0f, -22f), (1.3f, -26f), (2.6f, -22f), (2.8f, 8f), (3.2f, 4f), (5.6f, 6f), (6.4f, -10f), (6.8f, 0f), (7.6f, 10f), (8.6f, 0f)],
        head: [(0f, -32f), (1.3f, -36f), (2.6f, -32f), (2.8f, 14f), (3.4f, 6f), (3.9f, 18f), (4.5f, -6f), (5.1f, 16f), (5.6f, 4f), (7.6f, 14f), (8.6f, 2f)],
        armBack: [(0f, -10f), (2.6f, -10f), (2.8f, 40f), (3.4f, 20f), (5.6f, 20f), (6.4f, 60f), (7f, 10f), (7.6f, 175f), (8.4f, 170f), (9f, 4f)],
        bowArm: [(0f, -150f), (2.6f, -150f), (2.8f, -110f), (5.6f, -120f), (6.4f, -80f), (7f, -100f), (7.6f, 70f), (8.4f, 65f), (9f, -100f)]);

    /// <summary>Standing still, peering up and ahead, then a scratch of the head; over and over until the cutscene ends.</summary>
    private static AnimationClip LookAround => Pose(LookAroundState, 2.4f, loop: true,
        body: [(0f, 0f), (1.2f, -0.02f), (2.4f, 0f)],
        legBack: [(0f, 4f)], legFront: [(0f, -4f)],
        torso: [(0f, 0f), (0.6f, 5f), (1.4f, -3f), (2.4f, 0f)],
        head: [(0f, 0f), (0.5f, 18f), (1f, 12f), (1.5f, -8f), (2f, 4f), (2.4f, 0f)],
        armBack: [(0f, 6f), (1.4f, 6f), (1.7f, 160f), (1.85f, 150f), (2f, 160f), (2.4f, 6f)],
        bowArm: [(0f, -100f), (1.2f, -95f), (2.4f, -100f)]);

    /// <summary>Into the swamp: a hop down, knees bent, leaning in to peer into the murk, a shiver, then upright.</summary>
    private static AnimationClip SwampArrive => Pose(SwampArriveState, 4.6f, loop: false,
        body: [(0f, 0.2f), (0.25f, -0.14f), (0.6f, -0.06f), (2.6f, -0.08f), (3.6f, 0f)],
        legBack: [(0f, -20f), (0.25f, 30f), (0.6f, 18f), (3.6f, 3f)],
        legFront: [(0f, 40f), (0.25f, -30f), (0.6f, -18f), (3.6f, -3f)],
        torso: [(0f, 0f), (0.3f, -16f), (1.2f, -24f), (2.4f, -24f), (2.55f, -20f), (2.7f, -26f), (2.85f, -20f), (3.6f, 0f)],
        head: [(0f, 0f), (0.6f, -12f), (1.2f, -20f), (1.8f, -10f), (2.4f, -22f), (3.6f, 6f), (4.6f, 0f)],
        armBack: [(0f, 80f), (0.3f, 30f), (1.2f, 20f), (2.55f, 30f), (2.7f, 14f), (3.6f, 6f)],
        bowArm: [(0f, -60f), (0.3f, -110f), (2.4f, -115f), (3.6f, -100f)]);

    /// <summary>Running on with the head tipped back to take in the temple, a wave of the free arm, then eyes on the path.</summary>
    private static AnimationClip TempleArrive => Pose(TempleArriveState, 2f, loop: false,
        body: [(0f, 0f), (0.125f, 0.06f), (0.25f, 0f), (0.375f, 0.06f), (0.5f, 0f), (0.625f, 0.06f), (0.75f, 0f), (0.875f, 0.06f), (1f, 0f), (1.125f, 0.06f), (1.25f, 0f), (1.375f, 0.06f), (1.5f, 0f), (1.625f, 0.06f), (1.75f, 0f), (1.875f, 0.06f), (2f, 0f)],
        legBack: [(0f, 38f), (0.25f, -38f), (0.5f, 38f), (0.75f, -38f), (1f, 38f), (1.25f, -38f), (1.5f, 38f), (1.75f, -38f), (2f, 38f)],
        legFront: [(0f, -38f), (0.25f, 38f), (0.5f, -38f), (0.75f, 38f), (1f, -38f), (1.25f, 38f), (1.5f, -38f), (1.75f, 38f), (2f, -38f)],
        torso: [(0f, -7f), (0.4f, 4f), (1.5f, 4f), (2f, -7f)],
        head: [(0f, 4f), (0.4f, 26f), (1.5f, 24f), (2f, 4f)],
        armBack: [(0f, -35f), (0.4f, 150f), (0.6f, 120f), (0.8f, 155f), (1f, 120f), (1.2f, 150f), (1.6f, 40f), (2f, -35f)],
        bowArm: [(0f, -85f), (0.5f, -110f), (1.5f, -110f), (2f, -85f)]);

    /// <summary>
    /// The glass deer bursts: a hop back with the arms flung up and the head thrown back, a double take, then the
    /// legs catch up with the run it never stopped.
    /// </summary>
    private static AnimationClip Surprised => Pose(SurprisedState, 0.9f, loop: false,
        body: [(0f, 0f), (0.1f, 0.2f), (0.28f, 0.08f), (0.36f, -0.05f), (0.46f, 0f), (0.58f, 0.05f), (0.7f, 0f), (0.82f, 0.05f), (0.9f, 0f)],
        legBack: [(0f, 38f), (0.1f, -24f), (0.3f, -10f), (0.46f, -38f), (0.62f, 38f), (0.76f, -38f), (0.9f, 38f)],
        legFront: [(0f, -38f), (0.1f, 44f), (0.3f, 20f), (0.46f, 38f), (0.62f, -38f), (0.76f, 38f), (0.9f, -38f)],
        torso: [(0f, -7f), (0.1f, 20f), (0.3f, 16f), (0.5f, 6f), (0.9f, -7f)],
        head: [(0f, 4f), (0.08f, 30f), (0.22f, 18f), (0.34f, 28f), (0.5f, 8f), (0.62f, 14f), (0.9f, 4f)],
        armBack: [(0f, -35f), (0.1f, 165f), (0.3f, 150f), (0.5f, 120f), (0.9f, -35f)],
        bowArm: [(0f, -85f), (0.1f, 70f), (0.3f, 55f), (0.5f, 10f), (0.9f, -85f)]);
}
