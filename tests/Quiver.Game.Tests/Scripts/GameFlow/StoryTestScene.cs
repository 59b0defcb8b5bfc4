/*
 * Builds a playable level for story tests: physics, flat ground, hero, camera rig, touch controls,
 * sounds, pool and kit equipment, wired together in the constructor. The scene callback creates
 * the objects, while the other callback writes the developer flag and the reached checkpoint into
 * the runtime. One frame is then ticked, so a test begins with a level that has already run once.
 * The properties search the current scene at each access and hold no object of their own, and time
 * moves on only through the flow runtime.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Game.Levels;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Scripts.GameFlow;

/// <summary>A level of the run as the kit equips it (hero, camera, HUD, pause menu, opening cutscene) on flat ground, at a chosen build index.</summary>
internal sealed class StoryTestScene
{
    public const int StartArrows = 12;

    /// <summary>
    /// The checkpoint goes through the saved preferences, not straight to the manager, so the level
    /// learns of it the way it would from a stored run.
    /// </summary>
    public StoryTestScene(int checkpoint = 1, int index = 2, Action<Level>? extras = null, bool developer = false, bool opening = true)
    {
        Flow = new FlowTestRuntime(index, runtime =>
        {
            LevelKit.ConfigurePhysics(runtime);
            var level = new Level(runtime, ForestGround.Style);
            level.Ground(-30f, 300f, 0f);
            level.Finish();
            Transform rig = runtime.CreateObject(ObjectNames.PlayerAndCamera).Transform;
            PlayerScript hero = HeroBuilder.Build(runtime, rig, new Vector2(3f, 0f), 9f);
            hero.arrowCount = StartArrows;
            CameraFollow camera = CameraRigBuilder.Build(runtime, rig, hero.Transform, Engine.Rendering.Color.White, ForestArt.Sky);
            // The animator stays null when the rig has no camera or the camera has no animator.
            hero.camAnim = camera.cam?.GetComponent<Animator>();
            TouchControls.Build(runtime, hero);
            LevelKit.LevelSounds(runtime, level.World);
            LevelKit.Pool(runtime);
            LevelKit.Equip(runtime, hero, openingCutscene: opening);
            // Extras run last, so they can rely on the hero and the equipment being in the scene,
            // but the level they receive has already been finished.
            extras?.Invoke(level);
        }, runtime =>
        {
            runtime.IsDeveloperMode = developer;
            SavedKeys.CheckpointsReached.Write(runtime.Preferences, checkpoint);
        });
        Flow.Frames(1);
    }

    public FlowTestRuntime Flow { get; }

    public GameRuntime Runtime => Flow.Runtime;

    public PlayerScript Hero => Runtime.Scene.FindObjectOfType<PlayerScript>()!;

    public GameManager Manager => Runtime.Scene.FindObjectOfType<GameManager>()!;

    public Animator Character => Runtime.Scene.Find(ObjectNames.HeroRig)!.GetComponent<Animator>()!;

    public Animator Hud => Runtime.Scene.Find(ObjectNames.Hud)!.GetComponent<Animator>()!;

    public bool BarsOn => Hud.GetBool(GameManager.BlackBarBool);

    /// <summary>
    /// Both the touch canvas and the menu object must be active; one of them alone counts as
    /// hidden.
    /// </summary>
    public bool ControlsShown => Hero.inputCanvas!.ActiveSelf && Manager.menuFucking!.ActiveSelf;

    public void Seconds(float seconds) => Flow.Seconds(seconds);

    /// <summary>A trigger area of the story on the hero's path at <paramref name="x"/>.</summary>
    public static CutSceneTriggerScript Trigger(Level level, float x)
    {
        GameObject area = level.Object("StoryTrigger", x, 1f);
        area.Layer = Layers.Triggers;
        BoxCollider box = area.AddComponent<BoxCollider>();
        // Placed at height 1, a box 4 high reaches from -1 to 3, so a hero walking on the ground
        // at 0 cannot pass over or under it.
        box.Size = new Vector2(1f, 4f);
        box.IsTrigger = true;
        return area.AddComponent<CutSceneTriggerScript>();
    }
}
