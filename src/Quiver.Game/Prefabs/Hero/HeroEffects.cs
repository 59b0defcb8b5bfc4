using Quiver.Engine.Animation;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Prefabs.Hero;

/// <summary>Controllers of the hero's small displays: the sight's full-charge flash, and the arrow count's pulse.</summary>
public static class HeroEffects
{
    public static AnimatorController SightFlash => BuiltSightFlash.Value;
    private static readonly Lazy<AnimatorController> BuiltSightFlash = Controller.Lazy("sight flash", c => c
        .Trigger(AnimatorParameters.FullyCharged)
        .State("steady", Pulse("steady", 1f, 1f))
        .State("flash", Pulse("flash", 2.2f, 1f)).To("steady").ExitTime(1f)
        .Any().To("flash").When.Trigger(AnimatorParameters.FullyCharged));

    public static AnimatorController CountPulse => BuiltCountPulse.Value;
    private static readonly Lazy<AnimatorController> BuiltCountPulse = Controller.Lazy("arrow count", c => c
        .Trigger(AnimatorParameters.SpiritUpdate).Trigger(AnimatorParameters.AppleUI)
        .State("steady", Pulse("steady", 1f, 1f))
        .State("pulse", Pulse("pulse", 1.35f, 1f)).To("steady").ExitTime(1f)
        .Any().To("pulse").When.Trigger(AnimatorParameters.SpiritUpdate).CanTransitionToSelf()
        .Any().To("pulse").When.Trigger(AnimatorParameters.AppleUI).CanTransitionToSelf());

    /// <summary>Scale jumps to <paramref name="peak"/> and settles back to <paramref name="rest"/> in a quarter second.</summary>
    private static AnimationClip Pulse(string name, float peak, float rest) => Clip.Named(name)
        .ScaleX("", (0f, peak), (0.25f, rest)).Smooth()
        .ScaleY("", (0f, peak), (0.25f, rest)).Smooth();
}
