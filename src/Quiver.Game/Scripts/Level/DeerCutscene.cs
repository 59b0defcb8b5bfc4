using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Level;

/// <summary>The deer cutscene's steps, called by its clip: smoke, the deer shattering into glass, a slow shake and the hero's surprise.</summary>
public sealed class DeerCutscene : Behaviour, IPooledObjects
{
    public const string SurprisedTrigger = "surprised";
    /// <summary>Where the forest's deer stood when the smoke rises.</summary>
    public static readonly Vector3 SmokePosition = new(812.46484f, -7.4176464f, -0.10757661f);

    public ParticleSystem? particle;
    public GameObject? deerParts;
    public Animator? characterAnimator;
    public ObjectPooler? objectPooler;
    public Animator? camAnim;
    /// <summary>Where the smoke rises; the forest's deer by default, a course may set its own.</summary>
    public Vector3 smokePosition = SmokePosition;

    protected override void Start() => objectPooler = ObjectPooler.Instance(Runtime);

    public void OnObjectSpawn() { }

    public void PlayParticle() => objectPooler?.SpawnFromPool(PoolKeys.Smoke, smokePosition, Quaternion.Identity);

    public void DestroyParts() => deerParts?.SetActive(true);

    public void PlayCamShake() => camAnim?.SetTrigger(AnimatorParameters.SlowShakeee);

    public void PlayerIsSurprised() => characterAnimator?.SetTrigger(SurprisedTrigger);

    /// <summary>The clip's closing event; nothing is left to do by then.</summary>
    public void DeactivateCutscene() { }
}
