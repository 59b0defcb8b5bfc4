using Quiver.Engine.Animation;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Scripts.Camera;

/// <summary>
/// The animator controller of "Main Camera", a child of the camera rig: shakes offset it about the rig
/// ("shake1" on hits, "teleportShake" for teleports, "slowShakeee" for the long rumble), and while the
/// bow is held too long ("isHolding") it pushes in a little towards the play plane.
/// </summary>
public static class ShakeCam
{
    /// <summary>Units towards the play plane while holding.</summary>
    public const float HoldPushIn = 0.9f;

    /// <summary>Share of the full shake the "reduce screen shake" setting keeps.</summary>
    public const float GentleShare = 0.25f;

    public static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = new(() => Build("camera", 1f));

    /// <summary>The same camera with every shake at <see cref="GentleShare"/> of its swing.</summary>
    public static AnimatorController Gentle => BuiltGentle.Value;
    private static readonly Lazy<AnimatorController> BuiltGentle = new(() => Build("gentle camera", GentleShare));

    private static AnimatorController Build(string name, float share) => Engine.Animation.Controller.Build(name, c => c
        .Trigger(AnimatorParameters.Shake1).Trigger(AnimatorParameters.TeleportShake).Trigger(AnimatorParameters.SlowShakeee)
        .Bool(AnimatorParameters.IsHolding)
        .State("still", Clip.Named("still").PositionX("", (0f, 0f)).PositionY("", (0f, 0f)))
        .State("shake1", Shake("shake1", 0.32f * share, 0.35f, 9)).To("still").ExitTime(1f)
        .State("teleportShake", Shake("teleportShake", 0.5f * share, 0.6f, 12)).To("still").ExitTime(1f)
        .State("slowShakeee", Shake("slowShakeee", 0.18f * share, 1.6f, 10)).To("still").ExitTime(1f)
        .Any().To("shake1").When.Trigger(AnimatorParameters.Shake1).CanTransitionToSelf()
        .Any().To("teleportShake").When.Trigger(AnimatorParameters.TeleportShake).CanTransitionToSelf()
        .Any().To("slowShakeee").When.Trigger(AnimatorParameters.SlowShakeee).CanTransitionToSelf()
        .Layer("Hold")
        .State("free", Clip.Named("free").PositionZ("", (0f, 0f)))
        .To("holding").When.True(AnimatorParameters.IsHolding).Duration(0.1f)
        .State("holding", Clip.Named("holding").PositionZ("", (0f, 0f), (1f, HoldPushIn)).Smooth())
        .To("free").When.False(AnimatorParameters.IsHolding).Duration(0.25f));

    /// <summary>
    /// Offsets that swing from side to side <paramref name="swings"/> times with a fading amplitude
    /// (units) over <paramref name="seconds"/>, ending at rest.
    /// </summary>
    private static AnimationClip Shake(string name, float amplitude, float seconds, int swings)
    {
        var x = new (float, float)[swings + 1];
        var y = new (float, float)[swings + 1];
        for (int i = 0; i <= swings; i++)
        {
            float time = seconds * i / swings;
            float fade = i == swings ? 0f : amplitude * (1f - (float)i / swings);
            x[i] = (time, i % 2 == 0 ? fade : -fade);
            y[i] = (time, (i % 3 - 1) * fade * 0.7f);
        }
        return Clip.Named(name).PositionX("", x).Smooth().PositionY("", y).Smooth();
    }
}
