using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>
/// The tutorial a new game passes through on its way to the forest. A returning player (any saved
/// checkpoint) goes straight on; the skip button and the end of the course fade to black and go on.
/// Once the hero has died the skip sign goes with the other controls, so nothing fights the way back to the menu.
/// </summary>
public sealed class TutorialScene : Behaviour
{
    public const int FirstLevelBuildIndex = 2;
    public const string FadeTrigger = "fadeBlack";
    /// <summary>Scaled seconds of the fade before the first level loads.</summary>
    public const float FadeSeconds = 0.5f;

    public AudioSource? jumpSfx;
    public AudioSource? landingSfx;
    public AudioSource? arrowDraw;
    public AudioSource? arrowFly;
    public Animator? tutorialAnim;
    public GameObject? skipSign;

    [NonSerialized] private GameManager? manager;

    public void LoadScene() => Runtime.Scenes.LoadScene(FirstLevelBuildIndex);

    public void Skip() => StartRoutine(nameof(SkipTutorial));

    public void LandingSfx() => landingSfx?.Play();

    public void JumpingSfx() => jumpSfx?.Play();

    public void ArrowDrawSfx() => arrowDraw?.Play();

    public void ArrowFlySfx() => arrowFly?.Play();

    public IEnumerator<Wait> SkipTutorial()
    {
        tutorialAnim?.SetTrigger(FadeTrigger);
        // Nothing stays drawn over the fade.
        skipSign?.SetActive(false);
        (manager ?? Runtime.Scene.FindObjectOfType<GameManager>())?.SceneFadesOut();
        yield return Wait.Seconds(FadeSeconds);
        LoadScene();
    }

    protected override void Awake()
    {
        if (SavedKeys.CheckpointsReached.Read(Runtime.Preferences) != 0) LoadScene();
    }

    protected override void Start() => manager = Runtime.Scene.FindObjectOfType<GameManager>();

    protected override void Update()
    {
        if (manager is { IsGameOver: true }) skipSign?.SetActive(false);
    }

    /// <summary>The end of the course: the hero running in goes on to the forest.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && !IsRoutineRunning(nameof(SkipTutorial))) Skip();
    }
}
