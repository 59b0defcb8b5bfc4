using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Mathematics;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Bosses;

/// <summary>
/// The last boss, behind a rotating ring of shield pieces that close again after every hit. At 3 lives
/// left it starts laying electric circles in one of three layouts; at none it is beaten: its circles go
/// out, the hero's bow is lowered without a shot, the arrows left become the final score and the winning
/// scene follows, at once when the pause scroll skips the wait.
/// </summary>
public sealed class AshFinalBoss : Behaviour, IClosingCutscene
{
    /// <summary>Share of the gap the trailing bar closes per second.</summary>
    public const float TrailRate = 3f;
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public const float ShieldDegreesPerSecond = 100f;
    public const float PhaseTwoLives = 3f;
    public const float AttackMinSeconds = 5.5f;
    public const float AttackMaxSeconds = 8f;
    public const int CutsceneValue = 2;
    public const float WinDelaySeconds = 3.5f;
    public const int WinningBuildIndex = 8;
    public const string DiesLine = "Ash dies";
    public const string Phase1Bool = "Phase_1";
    public const string Phase2Bool = "Phase_2";
    public const string Phase3Bool = "Phase_3";
    public const string DamageTrigger = "Ash_Final_Dmg_1";
    public const string AttackTrigger = "Attack_Phase_1";
    public const string ShieldIsActiveBool = "shieldIsActive";
    public const string CircleResetTrigger = "reset";
    public const string CircleOutTrigger = "putOut";

    public ParticleSystem? ash_FireParticle;
    public bool phase1;
    public bool phase2;
    public bool phase3;
    public Animator? ashFinalAnim;
    public GameObject? ashShield;
    public AudioSource? damageSFX;
    public List<Animator> shieldParts = new();
    public Image? hpBar;
    public Image? hpBarAnimated;
    public float AshLifes;
    public float hpBarAnimatedValue;
    public float ashStartingLife;
    public List<GameObject> electroCircles = new();
    public List<Transform> electroCirclesArangement1 = new();
    public List<Transform> electroCirclesArangement2 = new();
    public List<Transform> electroCirclesArangement3 = new();
    public GameObject? epicLights;
    public AudioSource? scream;

    /// <summary>The intro clip raises the shield.</summary>
    public void StartPhase1()
    {
        if (!phase1 && !phase2) return;
        foreach (Animator part in shieldParts) part?.SetBool(ShieldIsActiveBool, true);
    }

    /// <summary>The attack clip lays the circles out in one of the three layouts, each at its own slant.</summary>
    public void Attack()
    {
        if (!phase2) return;
        List<Transform> layout = Runtime.Random.IntInclusive(0, 2) switch
        {
            0 => electroCirclesArangement1,
            1 => electroCirclesArangement2,
            _ => electroCirclesArangement3,
        };
        for (int i = 0; i < electroCircles.Count; i++)
        {
            GameObject circle = electroCircles[i];
            circle.SetActive(true);
            if (i < layout.Count) circle.Transform.Position = layout[i].Position;
            circle.Transform.Rotation = Rotation.AboutZ(Runtime.Random.IntInclusive(1, 179));
            circle.GetComponent<Animator>()?.SetTrigger(CircleResetTrigger);
        }
    }

    /// <summary>One arrow hit.</summary>
    public void DamageAsh()
    {
        scream?.Play();
        damageSFX?.Play();
        ash_FireParticle?.Play();
        ashFinalAnim?.SetTrigger(DamageTrigger);
        HitReactions.ShakeCamera(Runtime);
        AshLifes--;
        if (AshLifes <= 0f) Runtime.Log.Info(DiesLine);
        if (phase1 || phase2)
            foreach (Animator part in shieldParts)
            {
                part?.SetTrigger(Enemies.ShiledPart.ResetShieldTrigger);
                part?.SetBool(Enemies.ShiledPart.WeakBool, false);
            }
        if (AshLifes == PhaseTwoLives)
        {
            GameManager()?.newTriggerCutscene(CutsceneValue);
            phase1 = false;
            phase2 = true;
            ashFinalAnim?.SetBool(Phase1Bool, false);
            ashFinalAnim?.SetBool(Phase2Bool, true);
            StartRoutine(nameof(AttackingPhase));
        }
        if (hpBar != null) hpBar.FillAmount = AshLifes / ashStartingLife;
        if (AshLifes <= 0f) Beaten();
    }

    public void PlayerWinsGame()
    {
        PlayerScript? hero = Runtime.Scene.Find(ObjectNames.Player)?.GetComponent<PlayerScript>();
        // The controls hide now; a bow still drawn would otherwise fire as they go and cost an arrow the score never saw.
        if (hero is { arrowIsDrawn: true }) hero.LowerBow();
        SavedKeys.FinalScore.Write(Runtime.Preferences, hero?.arrowCount ?? 0);
        StartRoutine(nameof(PlayerWinsGameCor));
    }

    public IEnumerator<Wait> PlayerWinsGameCor()
    {
        yield return Wait.Seconds(WinDelaySeconds);
        Runtime.Scenes.LoadScene(WinningBuildIndex);
    }

    /// <summary>The final score was saved as the boss fell; the winning scene comes now instead of after the wait.</summary>
    public void FinishNow()
    {
        if (!IsRoutineRunning(nameof(PlayerWinsGameCor))) return;
        StopRoutine(nameof(PlayerWinsGameCor));
        Runtime.Scenes.LoadScene(WinningBuildIndex);
    }

    /// <summary>Never stopped: once phase 2 is over it only waits.</summary>
    public IEnumerator<Wait> AttackingPhase()
    {
        yield return Wait.Seconds(Runtime.Random.FloatInclusive(AttackMinSeconds, AttackMaxSeconds));
        if (phase2) ashFinalAnim?.SetTrigger(AttackTrigger);
        StartRoutine(nameof(AttackingPhase));
    }

    protected override void Start()
    {
        hpBarAnimatedValue = AshLifes;
        ashStartingLife = AshLifes;
        damageSFX = Runtime.Scene.Find(ObjectNames.PlayerDamage)?.GetComponent<AudioSource>();
        ashFinalAnim?.SetBool(Phase1Bool, true);
    }

    protected override void Update()
    {
        float deltaTime = Time.DeltaTime;
        hpBarAnimatedValue += (AshLifes - hpBarAnimatedValue) * Math.Clamp(TrailRate * deltaTime, 0f, 1f);
        if (hpBarAnimated != null) hpBarAnimated.FillAmount = hpBarAnimatedValue / ashStartingLife;
        if (ashShield != null) ashShield.Transform.LocalRotation *= Rotation.AboutZ(ShieldDegreesPerSecond * deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.SpiritArrow)) DamageAsh();
    }

    private void Beaten()
    {
        phase3 = true;
        phase1 = false;
        phase2 = false;
        ashFinalAnim?.SetBool(Phase3Bool, true);
        // Nothing may cost the hero arrows once the fight is won.
        foreach (GameObject circle in electroCircles)
            if (circle.ActiveSelf) circle.GetComponent<Animator>()?.SetTrigger(CircleOutTrigger);
        epicLights?.SetActive(true);
        GameFlow.GameManager? manager = GameManager();
        manager?.newTriggerCutscene(CutsceneValue);
        manager?.ClosingCutsceneBegins(this);
        PlayerWinsGame();
        ashShield?.SetActive(false);
        foreach (Animator part in shieldParts) part?.GameObject.SetActive(false);
    }

    private GameFlow.GameManager? GameManager() => Runtime.Scene.FindObjectOfType<GameFlow.GameManager>();
}
