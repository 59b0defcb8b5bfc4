using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Levels;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// The winning scene: takes the final score, keeps it as the best when it beats the stored one, and,
/// when the scene's animation asks, counts the spirits up one by one before the end credits. Escape,
/// Enter, a click or a gamepad's A or B shows the whole count at once; the next one goes on to the credits.
/// </summary>
public sealed class WinningScreen : Behaviour
{
    /// <summary>Scaled seconds per step of the count, and after it before the credits.</summary>
    public const float CountStepSeconds = 0.05f;
    public const float CreditsDelaySeconds = 6f;
    public const string NewBestCaption = "A new best!";

    public ParticleSystem? pinkExplosion;
    public Label? spiritsAmountText;
    public int amountOfSpiritsInTheEnd;
    public GameObject? canvas;
    public ParticleSystem? spiritParticles;
    public AudioSource? LandingSfx;
    public AudioSource? magicSound;
    /// <summary>Shows the best score under the counter, or that this run set it.</summary>
    public Label? highscoreText;

    /// <summary>A skip asked for the whole count at once.</summary>
    [NonSerialized] private bool countSkipped;
    /// <summary>The count stands at the final score; the credits are next.</summary>
    [NonSerialized] private bool countShown;

    public void PinkExplosion() => pinkExplosion?.Play();

    public void PlayLandingSfx() => LandingSfx?.Play();

    public void PlayMagicSound() => magicSound?.Play();

    /// <summary>The scene's animation starts the count; a skip may have started it already.</summary>
    public void StartTheCorutineForSpirits()
    {
        if (countShown || IsRoutineRunning(nameof(StartTheCorutineForSpiritsCor))) return;
        StartRoutine(nameof(StartTheCorutineForSpiritsCor));
    }

    public IEnumerator<Wait> StartTheCorutineForSpiritsCor()
    {
        canvas?.SetActive(true);
        for (int i = 0; i <= amountOfSpiritsInTheEnd; i++)
        {
            if (!countSkipped) yield return Wait.Seconds(CountStepSeconds);
            if (spiritsAmountText != null) spiritsAmountText.Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!countSkipped) spiritParticles?.Play();
        }
        // A skipped count gets one burst, on its last number.
        if (countSkipped) spiritParticles?.Play();
        countShown = true;
        yield return Wait.Seconds(CreditsDelaySeconds);
        Runtime.Scenes.LoadScene(SceneNames.EndCredits);
    }

    /// <summary>The first skip ends the count at the final score, the next goes on to the credits.</summary>
    public void Skip()
    {
        if (Runtime.Scenes.HasPendingLoad) return;
        if (countShown)
        {
            Runtime.Scenes.LoadScene(SceneNames.EndCredits);
            return;
        }
        countSkipped = true;
        // A count waiting out a step finishes on its own; one not begun starts now and ends at once.
        if (IsRoutineRunning(nameof(StartTheCorutineForSpiritsCor))) return;
        StartRoutine(nameof(StartTheCorutineForSpiritsCor));
    }

    protected override void Start()
    {
        // A win skipped from the pause scroll arrives with the world stopped; this scene has no manager of time.
        Time.TimeScale = 1f;
        int score = SavedKeys.FinalScore.Read(Runtime.Preferences);
        amountOfSpiritsInTheEnd = score;
        Runtime.Log.Info(score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int best = SavedKeys.Highscore.Read(Runtime.Preferences);
        bool beaten = best < score;
        if (beaten) SavedKeys.Highscore.Write(Runtime.Preferences, score);
        if (highscoreText != null) highscoreText.Text = beaten ? NewBestCaption : $"Best {best}";
    }

    protected override void Update()
    {
        InputState input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.PointerDown
            || input.GetButtonDown(InputState.SubmitButton) || input.GetButtonDown(InputState.CancelButton)) Skip();
    }
}
