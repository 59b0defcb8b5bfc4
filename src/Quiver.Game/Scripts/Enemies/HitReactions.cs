using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Enemies;

/// <summary>What a creature's break does to the level around it: the camera shakes, the game freezes for an instant, glass sounds. A missing object is skipped.</summary>
public static class HitReactions
{
    public static Animator? CameraAnimator(GameRuntime runtime) => runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>();

    public static void ShakeCamera(GameRuntime runtime) => CameraAnimator(runtime)?.SetTrigger(AnimatorParameters.Shake1);

    public static void Freeze(GameRuntime runtime) => runtime.Scene.Find(ObjectNames.GameManager)?.GetComponent<GameManager>()?.EffectFreeze();

    public static void PlaySound(GameRuntime runtime, string sourceName) => runtime.Scene.Find(sourceName)?.GetComponent<AudioSource>()?.Play();
}
