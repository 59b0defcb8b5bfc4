using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>A crystal wall that shatters when an arrow flies into it; a surprise door then shows its hidden objects.</summary>
public sealed class CrystalDoor : Behaviour
{
    /// <summary>Scaled seconds from the shatter to the surprise.</summary>
    public const float SurpriseDelaySeconds = 0.4f;

    public Animator? anim;
    /// <summary>The solid wall.</summary>
    public Collider? col;
    /// <summary>The trigger area arrows fly into.</summary>
    public Collider? colSelf;
    public AudioSource? shatterSfx;
    public bool isSurpriseDoor;
    public List<GameObject> surpriseObjectsToSpawn = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.SpiritArrow)) return;
        anim?.SetTrigger(CrystalAnimatorParameters.Shatter);
        if (col != null) col.Enabled = false;
        if (colSelf != null) colSelf.Enabled = false;
        shatterSfx?.Play();
        if (isSurpriseDoor) StartRoutine(nameof(Surprise));
    }

    public IEnumerator<Wait> Surprise()
    {
        yield return Wait.Seconds(SurpriseDelaySeconds);
        foreach (GameObject hidden in surpriseObjectsToSpawn)
            if (hidden) hidden.SetActive(true);
    }
}
