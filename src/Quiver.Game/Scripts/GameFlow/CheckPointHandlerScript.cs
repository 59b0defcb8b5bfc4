/*
 * One component plays two parts, split by isInGame. In a level, Awake puts the hero at the
 * checkpoint whose number equals the stored one, and the hero's first touch stores number and
 * arrows, then starts a rating routine by name. In the menu, Awake lights the stars, Start builds
 * the buttons, and a tap goes from PlayerPressedButton through PlayerReleasedButton to a question
 * or straight to FadeAndLoad. cachedCheckpoint carries the choice through the question and the
 * fade to WaitALittle, which loads the scene. The two parts share progress through the saved
 * preferences.
 */
using System.Globalization;
using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// In a level (<see cref="isInGame"/>) a tombstone that saves the hero's arrows and rates them with
/// stars at the first touch, and that starts the next run beside itself. Off the level, the list of
/// checkpoint buttons that starts a run from a chosen checkpoint, asking first before progress is lost.
/// </summary>
public sealed class CheckPointHandlerScript : Behaviour
{
    /// <summary>Units right of the checkpoint where a resumed run puts hero and camera.</summary>
    public static readonly Vector3 StartOffset = new(0.8f, 0f, 0f);
    public const int NewGameArrows = 20;
    /// <summary>The new-game button's number; never stored.</summary>
    public const int NewGameButton = 99;
    /// <summary>Scaled seconds a press stays a tap.</summary>
    public const float TapSeconds = 0.25f;
    /// <summary>Scaled seconds of the fade before the chosen checkpoint's scene loads.</summary>
    public const float LoadDelaySeconds = 2f;
    /// <summary>Scaled seconds before the banner, its sound, and after it.</summary>
    public const float BannerDelaySeconds = 0.8f;
    public const float BannerSeconds = 1f;
    public const float StarStepSeconds = 0.3f;
    public const float StarsShownSeconds = 2f;
    public const string CollectedCheckpointTrigger = "CollectedCheckpoint";
    public const string StandingTrigger = "Standing";
    public const string BannerTrigger = "apear";
    public const string NewGameQuestion = "This will reset all checkpoints. \n Are you sure?";
    public const string OtherNewGameQuestion = "NEW GAME! \n This will reset all checkpoints.";
    public const string EarlierCheckpointQuestion = "This will reset all checkpoints beyond this point. \n Are you sure?";

    /// <summary>Arrow ranges of checkpoints 1 and 2 that light one, two or three star icons; bounds included.</summary>
    private static readonly (int From, int To)[] Level2StarRanges = [(6, 29), (31, 49), (51, 79)];
    /// <summary>
    /// Neighbouring ranges leave out the count between them, so 15 or 40 arrows light no icon, much
    /// as StarRoutineFor returns none on a threshold.
    /// </summary>
    private static readonly (int From, int To)[] Level3StarRanges = [(11, 14), (16, 39), (41, 69)];

    public bool isInGame;
    public int checkPointNumber;
    public WorldText? tombStoneText;
    public WorldText? starsText;
    /// <summary>
    /// The menu's copy of the stored number, refreshed by BuildButtons; PlayerReleasedButton and
    /// NewRun decide by it.
    /// </summary>
    public int CheckpointsReached;
    public List<GameObject> checkPointsButtons = new();
    public List<Label> checkPointButtonArrows = new();
    public List<GameObject> bluePlupps = new();
    public GameObject? popUpCanvas;
    public Label? explanationText;
    /// <summary>
    /// The checkpoint that AnswerYes stores and WaitALittle loads; it must be set before either
    /// runs.
    /// </summary>
    public int cachedCheckpoint;
    /// <summary>
    /// The three thresholds must ascend for StarRoutineFor to work. In the menu this first one is
    /// also the least count at which level 3 stars are considered.
    /// </summary>
    public int stars_0;
    public int stars_1;
    public int stars_2;
    public Animator? anim;
    public Animator? characterStarsAnim;
    public AudioSource? checkPointCollectedSFX;
    public AudioSource? checkPointBannerSFX;
    public AudioSource? checkPointStarSFX;
    public GameObject? star1;
    public GameObject? star2;
    public GameObject? star3;
    public ParticleSystem? checkpointParticle;
    public bool isUsed;
    public GameObject? fadeToBlackImage;
    public bool buttonPressed;
    public int levelToLoad;
    public List<GameObject> StarsLevel2 = new();
    public List<GameObject> StarsLevel3 = new();
    [NonSerialized] public Routine? currentCheckpointButtonRoutine;

    /// <summary>The scene a confirmed checkpoint of this menu loads, or none.</summary>
    public static int? BuildIndexFor(int checkpoint) => checkpoint switch
    {
        0 or NewGameButton => 2,
        1 or 2 => 1,
        3 or 4 => 3,
        5 or 6 => 4,
        7 or 8 => 5,
        9 or 10 => 6,
        _ => null,
    };

    /// <summary>The star routine for an arrow count, or none when it equals a threshold.</summary>
    public static string? StarRoutineFor(int arrows, int stars0, int stars1, int stars2)
    {
        // Strict comparisons leave each threshold itself unrated: with 10, 30 and 50, 9 arrows
        // give ZeroStar, 20 OneStar, 31 TwoStars and 51 ThreeStars, while exactly 30 gives null.
        if (arrows < stars0) return nameof(ZeroStar);
        if (stars0 < arrows && arrows < stars1) return nameof(OneStar);
        if (stars1 < arrows && arrows < stars2) return nameof(TwoStars);
        if (arrows > stars2) return nameof(ThreeStars);
        return null;
    }

    protected override void Awake()
    {
        if (isInGame) PlaceHeroIfResumingHere();
        else LightMenuStars();
    }

    protected override void Start()
    {
        if (!isInGame) BuildButtons();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isInGame || isUsed || !other.GameObject.CompareTag(Tags.Player)) return;
        PlayerScript? hero = other.GetComponentInParent<PlayerScript>();
        if (hero == null) return;

        // Set only once a hero has been found, so a Player-tagged collider without a PlayerScript
        // above it does not use up the checkpoint.
        isUsed = true;
        int arrows = hero.arrowCount;
        SavedKeys.CheckpointsReached.Write(Runtime.Preferences, checkPointNumber);
        SavedKeys.CollectedArrows(checkPointNumber).Write(Runtime.Preferences, arrows);
        string count = arrows.ToString(CultureInfo.InvariantCulture);
        if (tombStoneText != null) tombStoneText.Text = count;
        if (starsText != null) starsText.Text = count;
        anim?.SetTrigger(CollectedCheckpointTrigger);
        checkPointCollectedSFX?.Play();

        string? routine = StarRoutineFor(arrows, stars_0, stars_1, stars_2);
        // With no routine, no star rating is written, so the one saved earlier for this checkpoint
        // stays.
        if (routine != null) StartRoutine(routine);
        else anim?.SetTrigger(StandingTrigger);
    }

    public IEnumerator<Wait> ZeroStar() => Rating(0);

    public IEnumerator<Wait> OneStar() => Rating(1);

    public IEnumerator<Wait> TwoStars() => Rating(2);

    public IEnumerator<Wait> ThreeStars() => Rating(3);

    /// <summary>The press of a checkpoint button: only a release within the tap window chooses.</summary>
    public void PlayerPressedButton()
    {
        buttonPressed = true;
        // The earlier press's timer has to stop first, or it would end the new tap early: presses
        // at 0 and 0.2 seconds would see the flag cleared at 0.25, only 0.05 into the second.
        StopRoutine(currentCheckpointButtonRoutine);
        currentCheckpointButtonRoutine = StartRoutine(nameof(HoldingCheckpointButton));
    }

    public void PlayerReleasedButton(int checkPointNumber)
    {
        levelToLoad = checkPointNumber;
        // The flag is already false when the hold outlasted TapSeconds, so a long press, such as a
        // drag over the list, starts nothing.
        if (!buttonPressed) return;
        int reached = CheckpointsReached;
        if (checkPointNumber == 0)
        {
            cachedCheckpoint = 0;
            if (reached != 0) Ask(NewGameQuestion);
            else FadeAndLoad();
            return;
        }
        // This reads the store itself rather than the menu's copy. With nothing reached, the
        // button falls through with 99, which is at least any reached number below it, and loads
        // scene 2 unasked.
        if (checkPointNumber == NewGameButton && SavedKeys.CheckpointsReached.Read(Runtime.Preferences) != 0)
        {
            Ask(OtherNewGameQuestion);
            // Zero replaces the button's own number, so AnswerYes stores 0 and never 99.
            cachedCheckpoint = 0;
            return;
        }
        cachedCheckpoint = checkPointNumber;
        // With 3 reached, tapping 3 loads at once and leaves the store as it is, while tapping 2
        // asks first because a yes lowers the stored number to 2.
        if (checkPointNumber >= reached) FadeAndLoad();
        else Ask(EarlierCheckpointQuestion);
    }

    public void NewRun()
    {
        if (CheckpointsReached <= 0)
        {
            Runtime.Scenes.LoadScene(GameManager.MainMenuBuildIndex);
            return;
        }
        // The question text is left as it was; a yes then stores 0 and starts from the beginning.
        popUpCanvas?.SetActive(true);
        cachedCheckpoint = 0;
    }

    public void AnswerYes()
    {
        popUpCanvas?.SetActive(false);
        // The write comes first because BuildButtons reads the number back, and the loaded level's
        // checkpoints compare themselves with it in Awake. Only this number changes; the arrow
        // counts of later checkpoints stay stored.
        SavedKeys.CheckpointsReached.Write(Runtime.Preferences, cachedCheckpoint);
        BuildButtons();
        FadeAndLoad();
    }

    public void AnswerNo() => popUpCanvas?.SetActive(false);

    public IEnumerator<Wait> HoldingCheckpointButton()
    {
        yield return Wait.Seconds(TapSeconds);
        currentCheckpointButtonRoutine = null;
        buttonPressed = false;
    }

    public IEnumerator<Wait> WaitALittle()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        // The choice is read after the delay, so a change made during the fade decides the scene.
        // A number without a build index loads nothing.
        if (BuildIndexFor(cachedCheckpoint) is int index) Runtime.Scenes.LoadScene(index);
    }

    private IEnumerator<Wait> Rating(int stars)
    {
        // Saved before the first wait, so the rating is kept even if the scene is left during the
        // banner.
        SavedKeys.MainMenuStars(checkPointNumber).Write(Runtime.Preferences, stars);
        yield return Wait.Seconds(BannerDelaySeconds);
        checkPointBannerSFX?.Play();
        characterStarsAnim?.SetTrigger(BannerTrigger);
        yield return Wait.Seconds(BannerSeconds);
        if (stars == 0) yield break;

        GameObject?[] pictures = [star1, star2, star3];
        for (int star = 0; star < stars; star++)
        {
            // Only the second and third stars wait here. For three stars they appear 1.8, 2.1 and
            // 2.4 scaled seconds after the start, and all are hidden at 4.4.
            if (star > 0) yield return Wait.Seconds(StarStepSeconds);
            checkPointStarSFX?.Play();
            checkpointParticle?.Play();
            pictures[star]?.SetActive(true);
        }
        yield return Wait.Seconds(StarsShownSeconds);
        for (int star = 0; star < stars; star++) pictures[star]?.SetActive(false);
    }

    private void PlaceHeroIfResumingHere()
    {
        int reached = SavedKeys.CheckpointsReached.Read(Runtime.Preferences);
        // Every checkpoint in the level runs this on waking; only the one with the stored number
        // moves the hero.
        if (checkPointNumber != reached) return;
        if (Runtime.Scene.Find(ObjectNames.PlayerAndCamera) is { } rig) rig.Transform.Position = Transform.Position + StartOffset;
        // At number 0 the fixed starting count is used and any arrows stored under 0 are ignored.
        if (Runtime.Scene.FindObjectOfType<PlayerScript>() is { } hero)
            hero.arrowCount = reached != 0 ? SavedKeys.CollectedArrows(checkPointNumber).Read(Runtime.Preferences) : NewGameArrows;
    }

    private void LightMenuStars()
    {
        Light(StarsLevel2, SavedKeys.CollectedArrows(1).Read(Runtime.Preferences), Level2StarRanges);
        int level3 = SavedKeys.CollectedArrows(2).Read(Runtime.Preferences);
        if (level3 >= stars_0) Light(StarsLevel3, level3, Level3StarRanges);
    }

    private static void Light(List<GameObject> icons, int arrows, (int From, int To)[] ranges)
    {
        for (int band = 0; band < ranges.Length; band++)
        {
            if (arrows < ranges[band].From || arrows > ranges[band].To) continue;
            // Bands add up: 35 arrows on level 2 fall in the second band and light icons 0 and 1.
            // A short icon list just lights fewer.
            for (int icon = 0; icon <= band && icon < icons.Count; icon++) icons[icon].SetActive(true);
        }
    }

    private void BuildButtons()
    {
        CheckpointsReached = SavedKeys.CheckpointsReached.Read(Runtime.Preferences);
        // Everything returns to the locked look first, because this runs again after AnswerYes,
        // when fewer checkpoints may be open.
        foreach (GameObject button in checkPointsButtons) button.SetActive(false);
        foreach (GameObject marker in bluePlupps) marker.SetActive(true);
        // Entry i stands for checkpoint i + 1, so 3 reached opens entries 0 to 2. The shortest of
        // the three lists caps the loop, since each is indexed with i.
        for (int i = 0; i < CheckpointsReached && i < checkPointsButtons.Count && i < checkPointButtonArrows.Count && i < bluePlupps.Count; i++)
        {
            checkPointsButtons[i].SetActive(true);
            checkPointButtonArrows[i].Text = SavedKeys.CollectedArrows(i + 1).Read(Runtime.Preferences).ToString(CultureInfo.InvariantCulture);
            bluePlupps[i].SetActive(false);
        }
    }

    private void Ask(string question)
    {
        popUpCanvas?.SetActive(true);
        if (explanationText != null) explanationText.Text = question;
    }

    private void FadeAndLoad()
    {
        fadeToBlackImage?.SetActive(true);
        // The load waits in a routine so the fade can show; cachedCheckpoint must already hold the
        // choice.
        StartRoutine(nameof(WaitALittle));
    }
}
