using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Levels;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// The winning scene: takes the final score, keeps it as the best when it beats the stored one, and,
/// when the scene's animation asks, counts the spirits up one by one before the end credits.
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

    public void PinkExplosion() => pinkExplosion?.Play();

    public void PlayLandingSfx() => LandingSfx?.Play();

    public void PlayMagicSound() => magicSound?.Play();

    public void StartTheCorutineForSpirits() => StartRoutine(nameof(StartTheCorutineForSpiritsCor));

    public IEnumerator<Wait> StartTheCorutineForSpiritsCor()
    {
        canvas?.SetActive(true);
        for (int i = 0; i <= amountOfSpiritsInTheEnd; i++)
        {
            yield return Wait.Seconds(CountStepSeconds);
            if (spiritsAmountText != null) spiritsAmountText.Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            spiritParticles?.Play();
        }
        yield return Wait.Seconds(CreditsDelaySeconds);
        Runtime.Scenes.LoadScene(SceneNames.EndCredits);
    }

    protected override void Start()
    {
        int score = SavedKeys.FinalScore.Read(Runtime.Preferences);
        amountOfSpiritsInTheEnd = score;
        Runtime.Log.Info(score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int best = SavedKeys.Highscore.Read(Runtime.Preferences);
        bool beaten = best < score;
        if (beaten) SavedKeys.Highscore.Write(Runtime.Preferences, score);
        if (highscoreText != null) highscoreText.Text = beaten ? NewBestCaption : $"Best {best}";
    }
}
