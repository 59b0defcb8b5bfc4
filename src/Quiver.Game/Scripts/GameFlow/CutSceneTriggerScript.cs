using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Game.Levels;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// A trigger area of the story: on the hero's entry it may save the next level's checkpoint, fade out and
/// load the next zone, reveal hidden objects after a delay, start an animation, and play a trigger
/// cutscene. It keeps no memory: every entry repeats all of it. The forest ends before its boss, whose
/// arena is a scene of its own: its end keeps the forest's last checkpoint with the hero's arrows and goes
/// on to Ash. A try-out course ends the same way, back to the main menu, and saves nothing.
/// </summary>
public sealed class CutSceneTriggerScript : Behaviour
{
    /// <summary>The Ash arena is played from the forest's last checkpoint, as the main menu resumes it.</summary>
    public const int ForestEndCheckpoint = 1;
    public const int SwampEndCheckpoint = 4;
    public const int TempleEndCheckpoint = 6;
    public const int WinterEndCheckpoint = 7;
    public const int TempleBuildIndex = 5;
    public const int WinterBuildIndex = 6;
    public const int VolcanoBuildIndex = 7;
    /// <summary>Scaled seconds from the entry to the next zone's load.</summary>
    public const float LoadDelaySeconds = 4f;
    /// <summary>Scaled seconds before the spawn list shows: longer for the first Ash's entrance.</summary>
    public const float Ash1SpawnDelaySeconds = 4f;
    public const float SpawnDelaySeconds = 2f;
    public const string StartTrigger = "start";

    public List<GameObject> objectsToSpawn = new();
    public Animator? anim;
    public float TriggerDelayTimer;
    public bool isAsh1;
    public bool isAsh2;
    public bool disconectCameraFromPlayer;
    public bool isEndOfForestLevel;
    public bool isEndOfSwampLevel;
    public bool isEndOfTempelLevel;
    public bool isEndOfWinterLevel;
    /// <summary>With <see cref="disconectCameraFromPlayer"/>, the fade leads back to the main menu.</summary>
    public bool isEndOfCourse;
    public int CutSceneValue;
    public GameObject? pauseBtn;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != ObjectNames.Player) return;
        PlayerScript? hero = Runtime.Scene.FindObjectOfType<PlayerScript>();
        Animator? hud = Runtime.Scene.Find(ObjectNames.Hud)?.GetComponent<Animator>();
        if (isEndOfForestLevel) SaveCheckpoint(ForestEndCheckpoint, hero);
        if (isEndOfSwampLevel) SaveCheckpoint(SwampEndCheckpoint, hero);
        if (isEndOfTempelLevel) SaveCheckpoint(TempleEndCheckpoint, hero);
        if (isEndOfWinterLevel)
        {
            SaveCheckpoint(WinterEndCheckpoint, hero);
            hud?.SetBool(HudAnimations.FadeToBlack, true);
        }
        if (disconectCameraFromPlayer) LeaveLevel(hud);
        if (objectsToSpawn.Count > 0) StartRoutine(nameof(SpawnDelay));
        if (anim != null) StartRoutine(nameof(AnimDelay));
        if (CutSceneValue is 1 or 2) Runtime.Scene.FindObjectOfType<GameManager>()?.newTriggerCutscene(CutSceneValue);
    }

    public IEnumerator<Wait> LoadAshArena()
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        Runtime.Scenes.LoadScene(SceneNames.AshArena);
    }

    public IEnumerator<Wait> LoadTempelScene() => LoadAfterDelay(TempleBuildIndex);

    public IEnumerator<Wait> LoadWinterScene() => LoadAfterDelay(WinterBuildIndex);

    public IEnumerator<Wait> LoadVolcanoScene() => LoadAfterDelay(VolcanoBuildIndex);

    public IEnumerator<Wait> LoadMainMenu() => LoadAfterDelay(GameManager.MainMenuBuildIndex);

    public IEnumerator<Wait> SpawnDelay()
    {
        if (Runtime.Scene.Find(ObjectNames.Player)?.GetComponent<PlayerScript>() is { arrowIsDrawn: true } hero) hero.ReleaseArrow();
        yield return Wait.Seconds(isAsh1 && !isAsh2 ? Ash1SpawnDelaySeconds : SpawnDelaySeconds);
        foreach (GameObject spawned in objectsToSpawn) spawned?.SetActive(true);
    }

    public IEnumerator<Wait> AnimDelay()
    {
        yield return Wait.Seconds(TriggerDelayTimer);
        anim?.SetTrigger(StartTrigger);
    }

    private void SaveCheckpoint(int checkpoint, PlayerScript? hero)
    {
        SavedKeys.CheckpointsReached.Write(Runtime.Preferences, checkpoint);
        SavedKeys.CollectedArrows(checkpoint).Write(Runtime.Preferences, hero?.arrowCount ?? 0);
    }

    /// <summary>The camera stays where it is while the screen fades, and the next zone loads.</summary>
    private void LeaveLevel(Animator? hud)
    {
        if (Runtime.Scene.FindObjectOfType<CameraFollow>() is { } follow) follow.targetToFollow = null;
        // The fade never reverses within a level, so the HUD keeps it as one bool.
        hud?.SetBool(HudAnimations.FadeToBlack, true);
        if (isEndOfForestLevel) StartRoutine(nameof(LoadAshArena));
        if (isEndOfSwampLevel)
        {
            pauseBtn?.SetActive(false);
            StartRoutine(nameof(LoadTempelScene));
        }
        if (isEndOfTempelLevel) StartRoutine(nameof(LoadWinterScene));
        if (isEndOfWinterLevel) StartRoutine(nameof(LoadVolcanoScene));
        if (isEndOfCourse) StartRoutine(nameof(LoadMainMenu));
    }

    private IEnumerator<Wait> LoadAfterDelay(int buildIndex)
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        Runtime.Scenes.LoadScene(buildIndex);
    }
}
