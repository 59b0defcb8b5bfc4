using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Bosses;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>
/// The first boss: three arrows bring it down. Its clips start the attack loop and drop an obstacle on
/// the ground below a marker on their beat; the health bar drops at once and a pale fill trails after
/// it, with cracks that grow per hit. Its death saves checkpoint 2 and fades to the swamp; a skip
/// from the pause scroll goes straight to that fade.
/// </summary>
public sealed class Ash : Behaviour, IClosingCutscene
{
    public const int StartingHealth = 3;
    /// <summary>Scaled seconds between attack clips.</summary>
    public const float AttackIntervalSeconds = 8f;
    /// <summary>Units the drop marker's ray looks down.</summary>
    public const float DropRayLength = 300f;
    /// <summary>Share of the gap the trailing bar closes per second.</summary>
    public const float TrailRate = 5f;
    public const int CheckpointAfterAsh = 2;
    public const int SwampBuildIndex = 4;
    public const float DeathFirstSeconds = 1.2f;
    public const float DeathBarGoneSeconds = 3f;
    public const float DeathFadeSeconds = 2.5f;
    public const string TakesDamageTrigger = "TakesDamage";
    public const string HandRecoilTrigger = "HandRecoil";
    public const string Attack1Trigger = "Attack1";
    public const string IsDeadBool = "isDead";

    public int health;
    public bool isDead;
    public GameObject? rockSpawner;
    public Animator? anim;
    public AudioSource? damageSFX;
    public Transform? spawningPos1;
    public List<GameObject> breakableList = new();
    public LayerMask spawingLayer;
    public AudioSource? roar1Sfx;
    public List<GameObject> cracksImages = new();
    public AudioSource? cracklingBonesSFX;
    public Image? hpBar;
    public Image? hpBarAnimated;
    public float hpBarAnimatedValue;
    public float ashStartingLife;
    public Animator? ashHpBarAnim;
    public GameObject? playerINputcanvas;
    public GameObject? hpBarobject;
    public GameObject? fixBlack;

    public void AttackingPatternStart() => StartRoutine(nameof(AttackingPattern));

    /// <summary>The attack clip's drop: an obstacle where the marker's ray meets the ground.</summary>
    public void Attack1()
    {
        if (isDead || spawningPos1 == null || rockSpawner == null) return;
        var origin = new System.Numerics.Vector2(spawningPos1.Position.X, spawningPos1.Position.Y);
        RaycastHit hit = Runtime.Physics.Raycast(origin, new System.Numerics.Vector2(0f, -1f), DropRayLength, spawingLayer);
        if (!hit) return;
        GameObject rock = Runtime.Instantiate(rockSpawner, new System.Numerics.Vector3(hit.Point, 0f), System.Numerics.Quaternion.Identity);
        breakableList.Add(rock);
    }

    public void PlayRoar1() => roar1Sfx?.Play();

    public void PlayCracklingNoise() => cracklingBonesSFX?.Play();

    public void StopCracklingNoise() => cracklingBonesSFX?.Stop();

    public void GrabPlayer() => Runtime.Scene.Find(ObjectNames.Player)?.SetActive(false);

    public IEnumerator<Wait> AttackingPattern()
    {
        yield return Wait.Seconds(AttackIntervalSeconds);
        anim?.SetTrigger(Attack1Trigger);
        StartRoutine(nameof(AttackingPattern));
    }

    public IEnumerator<Wait> BossIsDead()
    {
        anim?.SetBool(IsDeadBool, true);
        SavedKeys.CheckpointsReached.Write(Runtime.Preferences, CheckpointAfterAsh);
        int arrows = Runtime.Scene.FindObjectOfType<PlayerScript>()?.arrowCount ?? 0;
        SavedKeys.CollectedArrows(CheckpointAfterAsh).Write(Runtime.Preferences, arrows);
        Animator? hud = Hud();
        hud?.SetBool(HudAnimations.Fix, true);
        hud?.SetBool(GameManager.BlackBarBool, true);
        yield return Wait.Seconds(DeathFirstSeconds);
        hpBarobject?.SetActive(false);
        yield return Wait.Seconds(DeathBarGoneSeconds);
        StartRoutine(nameof(FadeToSwamp));
    }

    /// <summary>The death scene's ending, where it plays out or where a skip sends it.</summary>
    public IEnumerator<Wait> FadeToSwamp()
    {
        hpBarobject?.SetActive(false);
        fixBlack?.SetActive(true);
        Hud()?.SetBool(HudAnimations.FadeToBlack, true);
        yield return Wait.Seconds(DeathFadeSeconds);
        Runtime.Scenes.LoadScene(SwampBuildIndex);
    }

    /// <summary>The checkpoint and its arrows were saved as the death began; what is left is the fade.</summary>
    public void FinishNow()
    {
        if (!IsRoutineRunning(nameof(BossIsDead))) return;
        StopRoutine(nameof(BossIsDead));
        StartRoutine(nameof(FadeToSwamp));
    }

    protected override void Start()
    {
        damageSFX = Runtime.Scene.Find(ObjectNames.PlayerDamage)?.GetComponent<AudioSource>();
        health = StartingHealth;
        anim = GetComponent<Animator>();
        hpBarAnimatedValue = health;
        ashStartingLife = health;
        ashHpBarAnim?.SetBool(BossHealthBar.QuickBool, true);
        // The level's touch controls are built around the hero after the boss is placed.
        playerINputcanvas ??= Runtime.Scene.FindObjectOfType<PlayerScript>()?.inputCanvas;
    }

    protected override void Update()
    {
        hpBarAnimatedValue += (health - hpBarAnimatedValue) * Math.Clamp(TrailRate * Time.DeltaTime, 0f, 1f);
        if (hpBarAnimated != null) hpBarAnimated.FillAmount = hpBarAnimatedValue / ashStartingLife;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.SpiritArrow) return;
        HitReactions.ShakeCamera(Runtime);
        health--;
        roar1Sfx?.Play();
        damageSFX?.Play();
        if (hpBar != null) hpBar.FillAmount = health / ashStartingLife;
        anim?.SetTrigger(TakesDamageTrigger);
        if (health <= 0)
        {
            Die();
            isDead = true;
        }
        ShowCracks();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == Tags.SpiritArrow) anim?.SetTrigger(HandRecoilTrigger);
    }

    private void Die()
    {
        StopRoutine(nameof(AttackingPattern));
        StartRoutine(nameof(BossIsDead));
        Runtime.Scene.FindObjectOfType<GameManager>()?.ClosingCutsceneBegins(this);
        playerINputcanvas?.SetActive(false);
        foreach (GameObject breakable in breakableList) breakable?.SetActive(false);
    }

    /// <summary>One overlay per hits taken, each heavier one replacing the last.</summary>
    private void ShowCracks()
    {
        if (cracksImages.Count < StartingHealth) return;
        int shown = health switch { 2 => 0, 1 => 1, 0 => 2, _ => -1 };
        if (shown < 0) return;
        for (int i = 0; i < StartingHealth; i++) cracksImages[i]?.SetActive(i == shown);
    }

    private Animator? Hud() => Runtime.Scene.Find(ObjectNames.Hud)?.GetComponent<Animator>();
}
