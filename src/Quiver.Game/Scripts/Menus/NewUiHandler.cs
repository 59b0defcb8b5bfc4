using System.Globalization;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;

namespace Quiver.Game.Scripts.Menus;

/// <summary>
/// The main menu: a strip of eight scrolls, one per place a run can start from. The reached ones unlock
/// with their saved arrows and stars, a marker recommends the last place rated with three stars, and a
/// tap starts the run there, asking first when that discards later progress. Also the best score, the
/// one-time wipe and backstory, the credits, and the background that follows the strip.
/// </summary>
public sealed class NewUiHandler : Behaviour
{
    public const int ScrollCount = 8;
    public const float UnlockDelaySeconds = 0.4f;
    public const float ClosePopUpSeconds = 0.45f;
    public const float LoadDelaySeconds = 1.5f;
    public const string HighscorePrefix = "Highscore: ";
    public const int CreditsBuildIndex = 9;
    public const string ActivateTrigger = "activateButton";
    public const string ClosedTrigger = "interactionWithClosed";
    public const string ClickedTrigger = "clickedOnActiveScroll";
    public const string DeactivateTrigger = "deactivateButton";
    public const string PopUpCloseTrigger = "popUpClose";
    public const string BackgroundState = "BackgroundANimationMenu";

    public List<Animator> scrolls = new();
    public List<Label> spiritsText = new();
    public int currentCheckpoint;
    public GameObject? popUpQuestion;
    /// <summary>The pop-up's question and the places the scrolls stand for, so that it names the scroll that was tapped.</summary>
    public Label? popUpText;
    public List<string> placeNames = new();
    public int chashedLevelToStart;
    public Animator? backgroundAnimator;
    public UIRect? rectTransform;
    public GameObject? fadeToBlackCanvasObject;
    public List<GameObject> stars_12 = new();
    public List<GameObject> stars_21 = new();
    public List<GameObject> stars_22 = new();
    public List<GameObject> stars_31 = new();
    public List<GameObject> stars_32 = new();
    public List<GameObject> stars_41 = new();
    public List<GameObject> stars_42 = new();
    public AudioSource? buttonPressSFX;
    /// <summary>The dull knock of a tap on a scroll not reached yet.</summary>
    public AudioSource? lockedSFX;
    public AudioSource? beakGlassSFX;
    public Label? highScoreText;
    public AudioSource? glasSfxFix;
    public List<GameObject> recomendedStartObjects = new();
    public float minVal = 44.1301f;
    public float maxVal = -44.1301f;
    public GameObject? firstTimeBackStory;
    /// <summary>Asks before the game closes, so no stray key quits it.</summary>
    public GameObject? quitQuestion;
    /// <summary>The Quit sign: the keys come back to it from the question, however it was asked.</summary>
    public Button? quitButton;

    /// <summary>The level each scroll starts, or none.</summary>
    public static int? BuildIndexFor(int scroll) => scroll switch
    {
        0 => 3,
        1 => 2,
        2 or 3 => 4,
        4 or 5 => 5,
        6 => 6,
        7 => 7,
        _ => null,
    };

    public float ScaleValue(float x) => (x - minVal) / (maxVal - minVal);

    public void ClickScroll(int scrollsNumber)
    {
        bool locked = scrollsNumber > currentCheckpoint;
        (locked ? lockedSFX : buttonPressSFX)?.Play();
        chashedLevelToStart = scrollsNumber;
        Animator? scroll = ScrollAt(scrollsNumber);
        if (locked)
        {
            scroll?.SetTrigger(ClosedTrigger);
        }
        else if (scrollsNumber == currentCheckpoint)
        {
            StartRoutine(nameof(LoadGame));
            scroll?.SetTrigger(ClickedTrigger);
        }
        else
        {
            scroll?.SetTrigger(ClickedTrigger);
            if (popUpText is not null) popUpText.Text = EarlierPlaceQuestion(scrollsNumber);
            popUpQuestion?.SetActive(true);
        }
    }

    private string EarlierPlaceQuestion(int place) => place == 0
        ? "Start a new game?\nYour checkpoints are lost."
        : $"Start at {(place < placeNames.Count ? placeNames[place] : $"checkpoint {place}")}?\nLater checkpoints are lost.";

    public void PositiveAnswer()
    {
        buttonPressSFX?.Play();
        SavedKeys.CheckpointsReached.Write(Runtime.Preferences, chashedLevelToStart);
        popUpQuestion?.SetActive(false);
        StartRoutine(nameof(LoadGame));
        for (int i = chashedLevelToStart + 1; i < scrolls.Count; i++) scrolls[i].SetTrigger(DeactivateTrigger);
    }

    public void NegativeAnswer()
    {
        buttonPressSFX?.Play();
        StartRoutine(nameof(ClosePopUp));
        popUpQuestion?.GetComponent<Animator>()?.SetTrigger(PopUpCloseTrigger);
    }

    /// <summary>The big "Continue" button: the same as tapping the saved place's scroll.</summary>
    public void ContinueRun() => ClickScroll(currentCheckpoint);

    /// <summary>The Quit sign, or Escape or the gamepad's B on the menu itself.</summary>
    public void AskQuit()
    {
        buttonPressSFX?.Play();
        quitQuestion?.SetActive(true);
        if (quitButton != null) GetComponent<Menu>()?.Focus(quitButton);
    }

    public void CancelQuit()
    {
        buttonPressSFX?.Play();
        quitQuestion?.SetActive(false);
    }

    /// <summary>The desktop's way out, once the player has said so.</summary>
    public void Quit() => Runtime.Quit();

    public void LoadCreditsScene() => Runtime.Scenes.LoadScene(CreditsBuildIndex);

    public IEnumerator<Wait> ActivateButtonsRoutine()
    {
        yield return Wait.Seconds(UnlockDelaySeconds);
        currentCheckpoint = SavedKeys.CheckpointsReached.Read(Runtime.Preferences);
        List<GameObject>[] stars = [stars_12, stars_21, stars_22, stars_31, stars_32, stars_41, stars_42];
        for (int i = 0; i <= currentCheckpoint && i < scrolls.Count && i < spiritsText.Count; i++)
        {
            beakGlassSFX?.Play();
            scrolls[i].SetTrigger(ActivateTrigger);
            if (i == 0)
            {
                spiritsText[0].Text = CheckPointHandlerScript.NewGameArrows.ToString(CultureInfo.InvariantCulture);
                continue;
            }
            spiritsText[i].Text = SavedKeys.CollectedArrows(i).Read(Runtime.Preferences).ToString(CultureInfo.InvariantCulture);
            if (i == 1 && recomendedStartObjects.Count > 0) recomendedStartObjects[0].SetActive(true);
            if (i > stars.Length) continue;

            int earned = SavedKeys.MainMenuStars(i).Read(Runtime.Preferences);
            List<GameObject> icons = stars[i - 1];
            for (int star = 0; star < earned && star < 3 && star < icons.Count; star++) icons[star].SetActive(true);
            if (earned >= 3) Recommend(i);
        }
    }

    public IEnumerator<Wait> ClosePopUp()
    {
        yield return Wait.Seconds(ClosePopUpSeconds);
        popUpQuestion?.SetActive(false);
    }

    public IEnumerator<Wait> LoadGame()
    {
        fadeToBlackCanvasObject?.SetActive(true);
        yield return Wait.Seconds(LoadDelaySeconds);
        if (BuildIndexFor(chashedLevelToStart) is int index) Runtime.Scenes.LoadScene(index);
    }

    protected override void Awake() => StartRoutine(nameof(ActivateButtonsRoutine));

    protected override void Start()
    {
        foreach (GameObject marker in recomendedStartObjects) marker.SetActive(false);
        // Its frame follows the strip; it never plays on by itself.
        if (backgroundAnimator != null) backgroundAnimator.Speed = 0f;
        if (SavedKeys.ResetAllNewUsers.Read(Runtime.Preferences) == 0)
        {
            Runtime.Preferences.DeleteAll();
            SavedKeys.ResetAllNewUsers.Write(Runtime.Preferences, SavedKeys.DoneMarker);
        }
        if (SavedKeys.FirstTime11.Read(Runtime.Preferences) == 0)
        {
            firstTimeBackStory?.SetActive(true);
            if (glasSfxFix != null) glasSfxFix.Volume = 0f;
            SavedKeys.FirstTime11.Write(Runtime.Preferences, SavedKeys.DoneMarker);
        }
        int best = SavedKeys.Highscore.Read(Runtime.Preferences);
        if (highScoreText != null) highScoreText.Text = best >= 1 ? HighscorePrefix + best.ToString(CultureInfo.InvariantCulture) : "";
    }

    protected override void Update()
    {
        if (rectTransform == null || backgroundAnimator == null) return;
        float t = Math.Clamp(ScaleValue(rectTransform.AnchoredPosition.X), 0f, 1f);
        backgroundAnimator.Play(BackgroundState, 0, t);
    }

    private Animator? ScrollAt(int index) => index >= 0 && index < scrolls.Count ? scrolls[index] : null;

    private void Recommend(int scroll)
    {
        foreach (GameObject marker in recomendedStartObjects) marker.SetActive(false);
        if (scroll < recomendedStartObjects.Count) recomendedStartObjects[scroll].SetActive(true);
    }
}
