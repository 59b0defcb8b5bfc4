/*
 * Builds the tutorial scene in one pass from Build: physics and ground, scenery, hero and camera,
 * touch controls and pools, then the lesson itself. Course lays out the target, its crosshair and
 * the end area, and returns the TutorialScene component that sits on that area. Interface takes
 * the component, gives it the fade animator, points the skip sign at it and pairs each hint panel
 * with a trigger area on the path. Positions are world units along x, so hints, log, target and
 * scenery stay in step only while they follow the same constants and ranges.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Camera;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.GameFlow;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Camera;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.ObjectPooling;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.Tutorial;

/// <summary>
/// The first minute of a new game: a short forest path that teaches, one hint at a time, to jump a
/// log, to draw the bow by pulling the stick, to aim at a target (its crosshair shows), and to let go.
/// The path ends at the forest's edge, which fades into the first level; a skip sign goes there at once.
/// </summary>
public static class TutorialLevel
{
    public const float RunSpeed = 8f;
    public const int StartArrows = CheckPointHandlerScript.NewGameArrows;
    public static readonly Vector2 HeroStart = new(3f, 0f);
    /// <summary>
    /// Also sets where the first hint ends: LogX + 1, so x = 27, just past the log.
    /// </summary>
    public const float LogX = 26f;
    public const float LogHeight = 1.3f;
    /// <summary>
    /// The end area, the ground's length, the backdrop rows and the last sign are all measured from
    /// here, so moving it stretches the whole path.
    /// </summary>
    public const float EndX = 112f;
    /// <summary>
    /// At x = 70 the target lies inside the last hint's stretch (62 to 82), ahead of the aiming
    /// stretch that stops at 62.
    /// </summary>
    public static readonly Vector2 TargetAt = new(70f, 4.6f);
    private static readonly Color SkyColor = Color.FromHex("#cfe8d0");

    /// <summary>Each hint: its text and the stretch of path (x from, x to) it shows over.</summary>
    public static readonly (string Text, float From, float To)[] Hints =
    [
        ("Jump over the log: Space, W, or tap the right half", 10f, LogX + 1f),
        ("Drag the stick on the left half to draw the bow", 34f, 50f),
        ("Aim at the target: the arrow flies where you push the stick", 50f, 62f),
        ("Let go to shoot. Each shot costs one arrow", 62f, 82f),
    ];

    /// <summary>
    /// Built on first read, then shared. "clear" keeps the FadeToBlack object off; the trigger
    /// leads from any state to "fading", which switches it on at time 0 and raises its alpha from 0
    /// to 1 over FadeSeconds. No transition leaves "fading", so the screen stays dark. The clips
    /// find their object by name, so "FadeToBlack" must match the child that Interface creates.
    /// </summary>
    public static AnimatorController Fade => BuiltFade.Value;
    private static readonly Lazy<AnimatorController> BuiltFade = Controller.Lazy("tutorial fade", c => c
        .Trigger(TutorialScene.FadeTrigger)
        .State("clear", Clip.Named("clear").Active("FadeToBlack", (0f, false)))
        .State("fading", Clip.Named("fading").Active("FadeToBlack", (0f, true)).Alpha("FadeToBlack", (0f, 0f), (TutorialScene.FadeSeconds, 1f)))
        .Any().To("fading").When.Trigger(TutorialScene.FadeTrigger));

    /// <summary>
    /// The order follows what each step hands on: the camera rig needs the hero's transform, the
    /// crystal kit needs the pooler, and Interface needs the TutorialScene that Course returns.
    /// </summary>
    public static void Build(GameRuntime runtime)
    {
        LevelKit.ConfigurePhysics(runtime);
        var level = new Level(runtime, ForestGround.Style);
        // Runs from -30 to 142, so there is still ground under a hero who runs on through the end
        // area at 112 to 114.
        level.Ground(-30f, EndX + 30f, 0f);
        level.Wall(LogX, 0f, LogHeight, ForestArt.Stump, 1.6f);
        level.Finish();
        Dress(level);
        LevelMusic.Play(runtime, SoundIds.MusicForest);

        Transform playerAndCamera = runtime.CreateObject(ObjectNames.PlayerAndCamera).Transform;
        PlayerScript hero = HeroBuilder.Build(runtime, playerAndCamera, HeroStart, RunSpeed);
        hero.arrowCount = StartArrows;
        CameraFollow camera = CameraRigBuilder.Build(runtime, playerAndCamera, hero.Transform, SkyColor, ForestArt.Sky);
        // Read from the hero after it is built, so the camera's height follows HeroStart.Y (0
        // here) if that is changed.
        camera.yValue = hero.Transform.Position.Y;
        // A rig without a cam leaves camAnim null instead of failing here.
        hero.camAnim = camera.cam?.GetComponent<Animator>();

        TouchControls.Build(runtime, hero);
        LevelKit.LevelSounds(runtime, level.World);
        ObjectPooler pooler = LevelKit.Pool(runtime);
        LevelKit.Equip(runtime, hero);
        CrystalKit.Equip(runtime, level.World, pooler);

        StarBanner banner = Checkpoints.BuildBanner(runtime);
        Checkpoints.Place(level, banner, 0, -CheckPointHandlerScript.StartOffset.X, 0f, 8, 14, 19);
        TutorialScene tutorial = Course(level);
        Interface(runtime, level, tutorial);
    }

    /// <summary>
    /// Sets up the aiming lesson and the end of the path. The TutorialScene goes on the end area's
    /// own object, beside its trigger collider, and is returned with its sounds filled in but
    /// without its animator, which Interface adds.
    /// </summary>
    private static TutorialScene Course(Level level)
    {
        GameRuntime runtime = level.Runtime;
        BullsEyeTemplates.Floating(runtime, "TutorialTarget", TargetAt, level.World);
        SpriteRenderer crosshair = level.Sprite(level.World, MenuArt.CrossHair, new Vector3(TargetAt, -0.2f), new Vector2(2.6f), 40);
        crosshair.GameObject.Name = "CrossHair";
        crosshair.SortingLayer = SortingLayers.Foreground;
        // Starts hidden; the script on the area below holds the reference to it. That area repeats
        // the third hint's range, 50 to 62, as plain numbers, so change both together.
        crosshair.GameObject.SetActive(false);
        Trigger(level, "CrossHairArea", 50f, 62f).AddComponent<CrossHairScript>().crossHair = crosshair.GameObject;

        GameObject end = Trigger(level, "ForestEdge", EndX, EndX + 2f);
        TutorialScene tutorial = end.AddComponent<TutorialScene>();
        Transform sounds = runtime.CreateObject("TutorialSounds", level.World).Transform;
        tutorial.jumpSfx = HeroBuilder.Sound(runtime, sounds, "SFX_tutorialJump", SoundIds.Jump);
        tutorial.landingSfx = HeroBuilder.Sound(runtime, sounds, "SFX_tutorialLanding", SoundIds.Landing);
        tutorial.arrowDraw = HeroBuilder.Sound(runtime, sounds, "SFX_tutorialDraw", SoundIds.Draw);
        tutorial.arrowFly = HeroBuilder.Sound(runtime, sounds, "SFX_tutorialRelease", SoundIds.Release);
        return tutorial;
    }

    /// <summary>A trigger area on the path from x to x, tall enough for a jumping hero.</summary>
    private static GameObject Trigger(Level level, string name, float fromX, float toX)
    {
        // The object stands midway and the box reaches half the width to each side: 50 to 62 gives
        // x = 56 and a box 12 wide. The box is 8 high and raised by 4, so it covers y = 0 to 8.
        GameObject area = level.Object(name, (fromX + toX) * 0.5f, 0f);
        area.Layer = Layers.Triggers;
        BoxCollider box = area.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size, box.Offset) = (true, new Vector2(toX - fromX, 8f), new Vector2(0f, 4f));
        return area;
    }

    /// <summary>
    /// Expects the component from Course, and completes it by setting tutorialAnim. The animator
    /// sits on the canvas root because the fade clips name a child of that root.
    /// </summary>
    private static void Interface(GameRuntime runtime, Level level, TutorialScene tutorial)
    {
        GameObject root = runtime.CreateObject("TutorialCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 8;
        tutorial.tutorialAnim = root.AddComponent<Animator>();
        tutorial.tutorialAnim.Controller = Fade;

        // One panel and one path area per entry, so a new hint needs only a new row in Hints. The
        // ranges leave a gap from 27 to 34 but touch at 50 and 62, where a hero with any width
        // overlaps two areas at once.
        foreach ((string text, float from, float to) in Hints)
        {
            GameObject hint = InterfaceRect.Create(runtime, root.Transform, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(1500f, 150f));
            hint.AddComponent<Image>().Sprite = MenuArt.Hint;
            // Keeps the panel from catching pointer input, since the player is touching the screen
            // to draw and shoot while hints show.
            hint.GetComponent<Image>()!.RaycastTarget = false;
            MenuWidgets.Text(runtime, hint.Transform, "Text", text, MenuWidgets.Centre, new Vector2(0f, 8f), new Vector2(1300f, 90f), 40f);
            Trigger(level, "HintArea", from, to).AddComponent<TutorialHint>().hint = hint;
        }
        // The sign is given its target method by name; nameof makes the compiler catch a rename of
        // Skip.
        MenuWidgets.Sign(runtime, root.Transform, "Skip", new Vector2(1f, 1f), new Vector2(-340f, -90f), new Vector2(240f, 96f), tutorial, nameof(TutorialScene.Skip));

        // Corners at zero and one with no offsets stretch this over the whole canvas.
        GameObject fade = InterfaceRect.Create(runtime, root.Transform, "FadeToBlack", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Alpha 0 matches the first key of the "fading" clip, so the darkness grows from nothing
        // when the object is switched on.
        fade.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.04f, 0f);
        fade.SetActive(false);
    }

    /// <summary>
    /// Rows go from far to near, depth 45 down to 5, with the draw order rising from 0 to 4 so that
    /// nearer trees cover farther ones. Each row runs well past both ends of the path, 90 units for
    /// the hills and 35 for the nearest trees.
    /// </summary>
    private static void Dress(Level level)
    {
        level.BackdropRow(ForestArt.Hills, 45f, -90f, EndX + 90f, 4f, new Vector2(80f, 30f), order: 0);
        level.BackdropRow(ForestArt.TreesFar, 25f, -60f, EndX + 60f, 3f, new Vector2(60f, 24f), order: 1);
        level.BackdropRow(ForestArt.LightRays, 16f, -40f, EndX + 40f, 5f, new Vector2(36f, 29f), order: 2);
        level.BackdropRow(ForestArt.TreesMid, 12f, -45f, EndX + 45f, 2f, new Vector2(40f, 24f), order: 3);
        level.BackdropRow(ForestArt.TreesNear, 5f, -35f, EndX + 35f, 2.5f, new Vector2(30f, 26f), order: 4);
        (string Sprite, float X, Vector2 Size)[] props =
        [
            (ForestArt.Sign, 8f, new Vector2(1.1f, 1.2f)), (ForestArt.Fern, 16f, new Vector2(1.6f, 1.2f)), (ForestArt.Bush, 40f, new Vector2(2.4f, 1.3f)),
            (ForestArt.Flowers, 56f, new Vector2(1.4f, 0.6f)), (ForestArt.Mushrooms, 76f, new Vector2(0.9f, 0.6f)), (ForestArt.Bush, 92f, new Vector2(2.6f, 1.4f)),
            (ForestArt.Sign, EndX - 2f, new Vector2(1.1f, 1.2f)),
        ];
        // Placed at -0.05, slightly below the ground's top at 0.
        foreach ((string sprite, float x, Vector2 size) in props) level.Prop(sprite, x, -0.05f, size);
    }
}
