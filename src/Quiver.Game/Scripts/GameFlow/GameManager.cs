using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering.PostProcessing;
using Quiver.Engine.Routines;
using Quiver.Engine.Timing;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// The level's owner of time: the slow motion of aiming, the hit-stop freeze, the teleport freeze and
/// the pause all go through here, as do the effects pitch, the screen effects that follow them, the
/// grey-out as arrows run out, the touch-control layout and the way back to the main menu.
/// </summary>
public sealed class GameManager : Behaviour, IFocusLossHandler
{
    public const float NormalPhysicsStepSeconds = Clock.DefaultFixedDeltaTime;
    public const float SlowDownFloor = 0.1f;
    public const float LowestPitch = 0.2f;
    /// <summary>Time scale lost per scaled second while slowing.</summary>
    public const float SlowDownRate = 6f;
    /// <summary>Pitch lost per scaled second while slowing.</summary>
    public const float PitchDropRate = 1.5f;
    /// <summary>Screen-effect steps per frame, not per second.</summary>
    public const float EffectEaseInPerFrame = 0.003f;
    public const float ChromaEaseOutPerFrame = 0.025f;
    public const float VignetteEaseOutPerFrame = 0.05f;
    public const float ChromaCeiling = 0.51f;
    public const float VignetteCeiling = 1f;
    public const float TeleportChroma = 0.7f;
    public const float TeleportVignette = 1f;
    /// <summary>Real seconds of each stage of the hit-stop, and the time scales that follow the first two.</summary>
    public const float FreezeStopSeconds = 0.02f;
    public const float FreezeStageSeconds = 0.01f;
    public const float FreezeFirstScale = 0.25f;
    public const float FreezeSecondScale = 0.5f;
    /// <summary>Real seconds the pause panel takes to close.</summary>
    public const float CloseMenuSeconds = 0.37f;
    /// <summary>Real seconds from the hero's death to the main menu.</summary>
    public const float GameOverSeconds = 3f;
    public const int MainMenuBuildIndex = 1;
    public const int FramesPerSecond = 60;
    /// <summary>Share of the screen's height each touch-control area covers.</summary>
    public const float TouchAreaHeightShare = 0.88f;
    /// <summary>Newton-seconds upwards given to the hero on arrival, felt when time runs again.</summary>
    public static readonly Vector2 TeleportImpulse = new(0f, 17f);
    public const string PitchParameter = "PitchValue";
    public const string CloseTrigger = "Close";
    /// <summary>Scaled seconds of the new game's opening, of the other openings, and of the two trigger cutscenes (a wait, then the rest).</summary>
    public const float CutsceneSeconds = 9f;
    public const float CutsceneShortSeconds = 4.6f;
    public const float TriggerCutsceneLeadSeconds = 2f;
    public const float TriggerCutsceneSeconds = 6f;
    public const float TriggerCutsceneSmallerSeconds = 4f;
    public const string BlackBarBool = "blackBar";

    /// <summary>Saturation by arrows left, 0 to 6; more arrows keep full colour.</summary>
    private static readonly float[] SaturationByArrows = [-100f, -85f, -68f, -51f, -34f, -17f, 0f];

    public PlayerScript? s_playerScript;
    public Animator? pauseMenuAnim;
    public float slowDownFactor;
    public float slowDownValue;
    public bool gameIsSlow;
    public bool gameIsPaused;
    public float soundPitch;
    public float lowestSoundPitch;
    public GameObject? inputCanvas;
    public GameObject? inputPanel;
    public GameObject? pausePanel;
    public GameObject? pauseBtn;
    public PostProcessVolume? volume;
    public ColorAdjustments? colorAdjust;
    public Vignette? vignette;
    public ChromaticAberration? chroma;
    public float chromaValue;
    public float vignetteValue;
    public AudioMixer? sfxMixer;
    public bool gameIsFreezed;
    public UIRect? aimControlRectTrans;
    public UIRect? jumpButtonRectTrans;
    public bool playerIsTeleporting;
    public Transform? teleportTransformPos;
    public int cutSceneValue;
    public TeleportCrystal? currentTeleportObject;
    public Animator? blackBarAnim;
    public GameObject? menuFucking;
    public GameObject? shadowPlayer;
    /// <summary>The pause scroll's "skip cutscene" sign, shown only while the black bars are on.</summary>
    public GameObject? skipCutsceneBtn;
    /// <summary>Why the run ended, shown over the greyed world until the main menu loads.</summary>
    public GameObject? gameOverBanner;
    /// <summary>Levels of the run open with their checkpoint's cutscene; try-out levels and test scenes start at once.</summary>
    public bool hasOpeningCutscene;

    /// <summary>The hero's scale when a teleport hid it, given back when the teleport ends.</summary>
    [NonSerialized] private Vector3 heroScaleBeforeTeleport = Vector3.One;
    /// <summary>The screen size the touch areas were last laid out for, pixels.</summary>
    [NonSerialized] private (int Width, int Height) laidOutFor;
    /// <summary>Where the pictures inside the touch areas were authored, for mirroring them to the other hand.</summary>
    [NonSerialized] private List<(UIRect Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position)>? authoredInsides;
    /// <summary>Whether the controls and the pause button showed when the pause began: a cutscene, a bonk or a fall keeps them hidden after it.</summary>
    [NonSerialized] private bool controlsShownBeforePause;
    [NonSerialized] private bool pauseButtonShownBeforePause;
    /// <summary>The scene fades out to the next one.</summary>
    [NonSerialized] private bool fadingOut;
    /// <summary>A boss's death playing under the bars to the next scene: no timer of this manager's ends those bars.</summary>
    [NonSerialized] private IClosingCutscene? closingCutscene;

    public void SlowDownGame() => gameIsSlow = true;

    public void SpeedUpGame() => gameIsSlow = false;

    public void EffectFreeze() => StartRoutine(nameof(FreezeCor));

    /// <summary>Drains colour as arrows run out; a negative count leaves the screen as it is.</summary>
    public void SetGreyScale(int arrows)
    {
        if (colorAdjust == null || arrows < 0) return;
        colorAdjust.Saturation = SaturationByArrows[Math.Min(arrows, SaturationByArrows.Length - 1)];
    }

    /// <summary>Stops the world and hides the hero inside the crystal until a jump, a draw or the crystal ends it.</summary>
    public void TeleportingFreeze(Transform playerPos, Transform teleportPos, TeleportCrystal cuuurentTeleScript)
    {
        currentTeleportObject = cuuurentTeleScript;
        CameraAnimator()?.SetTrigger(AnimatorParameters.Shake1);
        teleportTransformPos = teleportPos;
        playerIsTeleporting = true;
        Time.TimeScale = 0f;

        GameObject? hero = Runtime.Scene.Find(ObjectNames.Player);
        if (hero == null) return;
        hero.Transform.Position = teleportPos.Position;
        if (hero.GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AddImpulse(TeleportImpulse);
        }
        if (hero.GetComponent<PlayerScript>() is { } player) player.shouldUpdateCameraY = false;
        if (Runtime.Scene.FindObjectOfType<CameraFollow>() is { } follow) follow.playerIsTeleporting = true;
        heroScaleBeforeTeleport = hero.Transform.LocalScale;
        hero.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The teleport look, set straight on the effects; the per-frame easing is held off while teleporting.</summary>
    public void SetChromaticAbereation()
    {
        if (chroma != null) chroma.Intensity = TeleportChroma;
        if (vignette != null) vignette.Intensity = TeleportVignette;
    }

    /// <summary>Ends a teleport; callers check <see cref="playerIsTeleporting"/> first.</summary>
    public void TeleportCancel()
    {
        currentTeleportObject?.StopMovingTeleport();
        Runtime.Scene.Find(ObjectNames.GlassBreak2)?.GetComponent<AudioSource>()?.Play();
        CameraAnimator()?.SetTrigger(AnimatorParameters.Shake1);
        if (Runtime.Scene.FindObjectOfType<CameraFollow>() is { } follow) follow.playerIsTeleporting = false;
        if (Runtime.Scene.Find(ObjectNames.Player) is { } hero) hero.Transform.LocalScale = heroScaleBeforeTeleport;
        playerIsTeleporting = false;
    }

    /// <summary>Opens the pause menu, or closes it at once; the pause button's operation.</summary>
    public void PauseGame()
    {
        // Once the hero is dead or the scene fades out, the next scene is on its way; a pause would only hold it up.
        if (!gameIsPaused && (IsGameOver || fadingOut)) return;
        gameIsPaused = !gameIsPaused;
        if (gameIsPaused)
        {
            PutBowDown();
            skipCutsceneBtn?.SetActive(IsInCutscene);
            controlsShownBeforePause = inputPanel != null && inputPanel.ActiveSelf;
            pauseButtonShownBeforePause = pauseBtn != null && pauseBtn.ActiveSelf;
            pauseBtn?.SetActive(false);
            inputPanel?.SetActive(false);
            pausePanel?.SetActive(true);
        }
        else
        {
            inputPanel?.SetActive(controlsShownBeforePause);
            pausePanel?.SetActive(false);
            pauseBtn?.SetActive(pauseButtonShownBeforePause);
        }
    }

    /// <summary>The window lost focus: the game stands in its pause menu until the player comes back.</summary>
    public void OnFocusLost()
    {
        if (!gameIsPaused) PauseGame();
    }

    /// <summary>The resume button: the panel plays its close, then the pause ends. A second press while it closes is ignored.</summary>
    public void ClosePauseMenu()
    {
        if (IsRoutineRunning(nameof(CloseMenuCor))) return;
        StartRoutine(nameof(CloseMenuCor));
    }

    /// <summary>Places the touch-control areas for the saved hand ("isUsingInvertedUi"); positions only.</summary>
    public void UpdateUIPositions() => LayOutTouchControls(withSizes: false);

    public void LoadLevel(int lvl) => Runtime.Scenes.LoadScene(lvl);

    /// <summary>Back to the main menu.</summary>
    public void RelodeScene() => Runtime.Scenes.LoadScene(MainMenuBuildIndex);

    public void ResetAllPreferences() => Runtime.Preferences.DeleteAll();

    /// <summary>The hero died: the touch controls go, and the main menu follows a few real seconds later.</summary>
    public void EndGame()
    {
        inputCanvas?.SetActive(false);
        pauseBtn?.SetActive(false);
        gameOverBanner?.SetActive(true);
        StartRoutine(nameof(EndingGame));
    }

    /// <summary>The scene fades out to the next: the pause button goes, and the pause with it. The HUD's fade says so by itself.</summary>
    public void SceneFadesOut()
    {
        fadingOut = true;
        pauseButtonShownBeforePause = false;
        pauseBtn?.SetActive(false);
    }

    /// <summary>From the hero's death until the main menu loads.</summary>
    public bool IsGameOver => IsRoutineRunning(nameof(EndingGame));

    /// <summary>While the black bars are on; a cutscene ended early by D or the skip sign counts as over.</summary>
    public bool IsInCutscene => blackBarAnim != null && blackBarAnim.GetBool(BlackBarBool);

    /// <summary>The opening cutscene of the checkpoint the run starts from; a value no level uses leaves the controls hidden.</summary>
    public void NewCutsceneFunction(int cutsceneValue)
    {
        HideControls();
        Animator? character = CharacterAnimator();
        switch (cutsceneValue)
        {
            case 0:
                StartOpening(halt: true, character, AnimatorParameters.IsNewGame, AnimatorParameters.CutScene);
                StartRoutine(nameof(CutsceneTimer));
                break;
            case 2:
                StartOpening(halt: true, character, AnimatorParameters.CutScene, AnimatorParameters.IsSwampStart);
                StartRoutine(nameof(CutsceneTimerShort));
                break;
            case 4 or 7:
                if (s_playerScript != null) s_playerScript.standingStill = false;
                StartOpening(halt: false, character, AnimatorParameters.IsTempleStart);
                StartRoutine(nameof(CutsceneTimerShort));
                break;
            case 6:
                StartOpening(halt: false, character);
                StartRoutine(nameof(CutsceneTimerShort));
                break;
            case 1 or 3 or 5:
                StartOpening(halt: true, character, AnimatorParameters.CutScene);
                StartRoutine(nameof(CutsceneTimerShort));
                break;
        }
    }

    /// <summary>A cutscene asked for by a trigger area (1: the hero halts and looks on) or by the final boss (2: bars only, the run goes on).</summary>
    // The name trigger areas and the final boss have always called it by.
#pragma warning disable IDE1006
    public void newTriggerCutscene(int triggerCutsceneValue)
#pragma warning restore IDE1006
    {
        HideControls();
        switch (triggerCutsceneValue)
        {
            case 1:
                StartOpening(halt: true, CharacterAnimator(), AnimatorParameters.CutScene);
                StartRoutine(nameof(CutsceneTimerTrigger));
                break;
            case 2:
                blackBarAnim?.SetBool(BlackBarBool, true);
                StartRoutine(nameof(CutsceneTimerTriggerSmaller));
                break;
        }
    }

    /// <summary>Ends this manager's cutscene at once; a timer still running repeats the same steps harmlessly. A closing cutscene keeps its bars.</summary>
    public void NewDeactivateCutscene() => EndCutscene(showShadow: true, letHeroRun: true, CharacterAnimator());

    /// <summary>A boss's death has raised the bars for the rest of the level.</summary>
    public void ClosingCutsceneBegins(IClosingCutscene cutscene) => closingCutscene = cutscene;

    /// <summary>The pause scroll's sign: a cutscene of play ends as D ends it, a closing one goes straight on to its ending; the game resumes.</summary>
    public void SkipCutscene()
    {
        if (closingCutscene != null) closingCutscene.FinishNow();
        else NewDeactivateCutscene();
        ClosePauseMenu();
    }

    /// <summary>Authored animations call these; the cutscene steps live in the routines.</summary>
    public void StartCutscene() { }

    public void StartMovingCutScene() { }

    public void DeactivateCutscene() { }

    public IEnumerator<Wait> CutsceneTimer()
    {
        yield return Wait.Seconds(CutsceneSeconds);
        EndCutscene(showShadow: true, letHeroRun: true, CharacterAnimator());
    }

    public IEnumerator<Wait> CutsceneTimerShort()
    {
        yield return Wait.Seconds(CutsceneShortSeconds);
        EndCutscene(showShadow: true, letHeroRun: true, CharacterAnimator());
    }

    public IEnumerator<Wait> CutsceneTimerTrigger()
    {
        yield return Wait.Seconds(TriggerCutsceneLeadSeconds);
        Animator? character = CharacterAnimator();
        yield return Wait.Seconds(TriggerCutsceneSeconds);
        EndCutscene(showShadow: false, letHeroRun: true, character);
    }

    public IEnumerator<Wait> CutsceneTimerTriggerSmaller()
    {
        yield return Wait.Seconds(TriggerCutsceneLeadSeconds);
        Animator? character = CharacterAnimator();
        yield return Wait.Seconds(TriggerCutsceneSmallerSeconds);
        EndCutscene(showShadow: false, letHeroRun: false, character);
    }

    public IEnumerator<Wait> FreezeCor()
    {
        gameIsFreezed = true;
        Time.TimeScale = 0f;
        yield return Wait.RealSeconds(FreezeStopSeconds);
        Time.TimeScale = FreezeFirstScale;
        yield return Wait.RealSeconds(FreezeStageSeconds);
        Time.TimeScale = FreezeSecondScale;
        yield return Wait.RealSeconds(FreezeStageSeconds);
        gameIsFreezed = false;
    }

    public IEnumerator<Wait> CloseMenuCor()
    {
        pauseMenuAnim?.SetTrigger(CloseTrigger);
        yield return Wait.RealSeconds(CloseMenuSeconds);
        PauseGame();
    }

    public IEnumerator<Wait> EndingGame()
    {
        yield return Wait.RealSeconds(GameOverSeconds);
        Runtime.Scenes.LoadScene(MainMenuBuildIndex);
    }

    protected override void Awake()
    {
        Time.TimeScale = 0f;
        cutSceneValue = SavedKeys.CheckpointsReached.Read(Runtime.Preferences);
        if (hasOpeningCutscene) NewCutsceneFunction(cutSceneValue);
    }

    protected override void Start()
    {
        Runtime.Scenes.ReleaseUnusedResources();
        Time.TimeScale = 0f;
        SavedKeys.FirstTimePlay.Write(Runtime.Preferences, 0);
        Time.TargetFrameRate = FramesPerSecond;
        soundPitch = 1f;
        lowestSoundPitch = LowestPitch;
        slowDownFactor = SlowDownFloor;
        slowDownValue = 1f;
        if (volume?.Profile is { } profile)
        {
            colorAdjust = profile.TryGet(out ColorAdjustments? colour) ? colour : null;
            vignette = profile.TryGet(out Vignette? edge) ? edge : null;
            chroma = profile.TryGet(out ChromaticAberration? split) ? split : null;
        }
        sfxMixer?.SetFloat(PitchParameter, 1f);
        LayOutTouchControls(withSizes: true);
    }

    protected override void Update()
    {
        if ((Runtime.Screen.Width, Runtime.Screen.Height) != laidOutFor) LayOutTouchControls(withSizes: true);
        if (!fadingOut && blackBarAnim != null && blackBarAnim.GetBool(HudAnimations.FadeToBlack)) SceneFadesOut();
        // Whoever raised the bars (a cutscene of this manager's or a boss's death), the play controls stay away under them.
        if (IsInCutscene) HideControls();
        // The keyboard's pause works like the pause button, also during a teleport.
        if (PausePressed()) TogglePauseMenu();
        if (playerIsTeleporting) return;

        EaseScreenEffects();
        if (Runtime.IsDeveloperMode) DeveloperKeys();
        if (gameIsPaused || gameIsFreezed)
        {
            Time.TimeScale = 0f;
            return;
        }

        if (gameIsSlow)
        {
            float deltaTime = Time.DeltaTime;
            slowDownValue -= SlowDownRate * deltaTime;
            soundPitch -= PitchDropRate * deltaTime;
            if (soundPitch < lowestSoundPitch) soundPitch = lowestSoundPitch;
            if (slowDownValue < slowDownFactor) slowDownValue = slowDownFactor;
        }
        else
        {
            slowDownValue = 1f;
            soundPitch = 1f;
        }
        sfxMixer?.SetFloat(PitchParameter, soundPitch);
        Time.TimeScale = slowDownValue;
        Time.FixedDeltaTime = slowDownValue * NormalPhysicsStepSeconds;
    }

    private void EaseScreenEffects()
    {
        if (gameIsSlow)
        {
            chromaValue = MathF.Min(chromaValue + EffectEaseInPerFrame, ChromaCeiling);
            vignetteValue = MathF.Min(vignetteValue + EffectEaseInPerFrame, VignetteCeiling);
        }
        else
        {
            chromaValue = MathF.Max(chromaValue - ChromaEaseOutPerFrame, 0f);
            vignetteValue = MathF.Max(vignetteValue - VignetteEaseOutPerFrame, 0f);
        }
        if (chroma != null) chroma.Intensity = chromaValue;
        if (vignette != null) vignette.Intensity = vignetteValue;
    }

    private void DeveloperKeys()
    {
        InputState input = Runtime.Input;
        if (input.GetKeyDown(Key.D)) NewDeactivateCutscene();
        if (input.GetKeyDown(Key.F)) Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
    }

    /// <summary>Escape (also the gamepad's Start) or P.</summary>
    private bool PausePressed() => Runtime.Input.GetKeyDown(Key.Escape) || Runtime.Input.GetKeyDown(Key.P);

    private void TogglePauseMenu()
    {
        if (gameIsPaused) ClosePauseMenu();
        else PauseGame();
    }

    /// <summary>
    /// Half the screen each, 88 % of its height, from rects anchored at the bottom centre: the aiming
    /// area on the left and the jump area on the right, or the two swapped for the other hand. Screen
    /// pixels, turned into the canvas's units. A resized window is laid out again.
    /// </summary>
    private void LayOutTouchControls(bool withSizes)
    {
        int width = Runtime.Screen.Width;
        int height = Runtime.Screen.Height;
        int half = width / 2;
        bool inverted = SavedKeys.IsUsingInvertedUi.Read(Runtime.Preferences) != 0;
        var size = new Vector2(half, height * TouchAreaHeightShare);
        var left = new Vector2(-half, 0f);
        Place(aimControlRectTrans, inverted ? Vector2.Zero : left, withSizes ? size : null);
        Place(jumpButtonRectTrans, inverted ? left : Vector2.Zero, withSizes ? size : null);
        if (withSizes) laidOutFor = (width, height);
        MirrorInsides(inverted);
    }

    /// <summary>For the other hand the stick rests in the lower right and the jump picture sits in the lower left, at the screen's edges.</summary>
    private void MirrorInsides(bool inverted)
    {
        authoredInsides ??= [.. new[] { aimControlRectTrans, jumpButtonRectTrans }.Where(area => area != null)
            .SelectMany(area => area!.Transform.Children.Select(child => child.GameObject.GetComponent<UIRect>()).OfType<UIRect>())
            .Select(rect => (rect, rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition))];
        foreach ((UIRect rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position) in authoredInsides)
        {
            if (!inverted)
            {
                rect.SetAnchors(anchorMin, anchorMax);
                rect.AnchoredPosition = position;
                continue;
            }
            rect.SetAnchors(anchorMin with { X = 1f - anchorMax.X }, anchorMax with { X = 1f - anchorMin.X });
            rect.AnchoredPosition = position with { X = -position.X };
        }
    }

    /// <summary>
    /// A pause lowers a drawn bow without a shot: the hidden joystick's handle snaps to its centre, which
    /// the hero would take for a release, and its hold timer runs in real time through the pause. The next
    /// draw needs a fresh touch of the stick.
    /// </summary>
    private void PutBowDown()
    {
        PlayerScript? hero = s_playerScript ?? Runtime.Scene.FindObjectOfType<PlayerScript>();
        if (hero == null || !hero.arrowIsDrawn) return;
        hero.LowerBow();
        // Also for a hero that was given no manager of its own.
        SpeedUpGame();
    }

    private static void Place(UIRect? rect, Vector2 pixels, Vector2? sizePixels)
    {
        if (rect == null) return;
        float pixelsPerUnit = rect.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        rect.AnchoredPosition = pixels / pixelsPerUnit;
        if (sizePixels is { } size) rect.SizeDelta = size / pixelsPerUnit;
    }

    private void HideControls() => ShowControls(false);

    /// <summary>The touch controls and the pause button; while paused, what the resume will give back.</summary>
    private void ShowControls(bool shown)
    {
        if (gameIsPaused)
        {
            controlsShownBeforePause = shown;
            pauseButtonShownBeforePause = shown;
            return;
        }
        inputCanvas?.SetActive(shown);
        menuFucking?.SetActive(shown);
    }

    /// <summary>Black bars on, the controls hidden, the hero halted if asked, and the character's clip bools set.</summary>
    private void StartOpening(bool halt, Animator? character, params string[] characterBools)
    {
        blackBarAnim?.SetBool(BlackBarBool, true);
        if (halt && s_playerScript != null) s_playerScript.standingStill = true;
        foreach (string parameter in characterBools) character?.SetBool(parameter, true);
        inputCanvas?.SetActive(false);
    }

    private void EndCutscene(bool showShadow, bool letHeroRun, Animator? character)
    {
        // An opening or trigger timer running late must not hand play back in the middle of a boss's death.
        if (closingCutscene != null) return;
        if (showShadow) shadowPlayer?.SetActive(true);
        blackBarAnim?.SetBool(BlackBarBool, false);
        ShowControls(true);
        if (letHeroRun && s_playerScript != null) s_playerScript.standingStill = false;
        character?.SetBool(AnimatorParameters.CutScene, false);
        s_playerScript?.spriteMaskFeet?.SetActive(false);
    }

    private Animator? CharacterAnimator() => Runtime.Scene.Find(ObjectNames.HeroRig)?.GetComponent<Animator>();

    private Animator? CameraAnimator() => Runtime.Scene.Find(ObjectNames.MainCamera)?.GetComponent<Animator>();
}
