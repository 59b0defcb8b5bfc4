/*
 * Assembles the main menu scene: Build creates the parts in order and then wires them to each
 * other. The camera comes first because the painting, the scrolls and the signs all take
 * references to it; the canvas with NewUiHandler and MenuHandlerScript follows, and the helper
 * methods fill in those scripts' fields as they create widgets. Overlays sit on canvases of their
 * own, ordered questions 15, backstory 25, fade 30. Routing the sounds comes last, because it only
 * reaches audio sources that already exist.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Audio;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Debugging;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Menus;
using Quiver.Game.Scripts.Sounds;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.MainMenu;

/// <summary>
/// The main menu, "MainMenu2": a painted forest the player drags the camera over, with the strip of
/// scrolls riding along; the sky turns from morning to an ember evening from the first scroll to the
/// last, and high above hangs the story. Continue, settings, credits and quit sit along the bottom.
/// </summary>
public static class MainMenuLevel
{
    /// <summary>
    /// The height equals the lower limit given to the story's scrub script in Painting, so the
    /// camera starts at the low end of that range.
    /// </summary>
    public static readonly Vector3 CameraStart = new(0f, CameraMovementMenu.MinY, -10f);
    /// <summary>The drag plane: at this depth the painted world moves with the finger as fast as the strip does.</summary>
    public const float DragPlaneZ = -6.4f;
    /// <summary>How quickly a released drag coasts to a stop, per second.</summary>
    public const float CameraDamping = 5f;
    /// <summary>
    /// Surface height of the meadow, in units; Painting places both the ground and the props by it.
    /// </summary>
    public const float MeadowTop = 3.2f;
    /// <summary>
    /// An odd count keeps the row of splinters symmetrical around the middle one: 7 gives offsets
    /// of -3 to 3 steps.
    /// </summary>
    public const int ShardCount = 7;
    public const float ShardMass = 4f;
    public static readonly Vector2 SignSize = new(330f, 110f);
    public static readonly Vector2 QuestionSize = new(860f, 560f);
    private static readonly Color SkyTint = Color.FromHex("#cfe8d0");

    public static void Build(GameRuntime runtime)
    {
        LevelKit.ConfigurePhysics(runtime);
        AudioSource music = LevelMusic.Play(runtime, SoundIds.MusicMenu);
        // No source is attached yet; the loop at the end of Build sends every source that still
        // lacks an output here.
        var effects = new AudioMixer(LevelKit.EffectsMixerName);
        effects.ExposeVolume(AudioMixerScript.SFXVolumeParameter, effects.Master);

        var level = new Level(runtime, ForestGround.Style);
        // The painting needs this camera's transform for its story script, so the camera has to
        // exist first.
        CameraMovementMenu camera = MenuCamera(level);
        Painting(level, camera.Transform);
        runtime.CreateObject("DeepLinks").AddComponent<ProcessDeepLinkMngr>();

        GameObject root = runtime.CreateObject("MainMenuCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        NewUiHandler menu = root.AddComponent<NewUiHandler>();
        MenuHandlerScript handler = root.AddComponent<MenuHandlerScript>();
        handler.s_camMovementMenu = camera;
        Menu keys = root.AddComponent<Menu>();
        // The Back key asks the same question as the Quit sign, so neither leaves the game without
        // a confirmation.
        keys.Back.Bind(menu, nameof(NewUiHandler.AskQuit));

        Sounds(runtime, root.Transform, menu, effects);
        Title(runtime, root.Transform, menu);

        GameObject strip = InterfaceRect.Create(runtime, root.Transform, "ScrollStrip", MenuWidgets.Centre, new Vector2(0f, -30f), Vector2.Zero);
        // The strip has no size of its own and serves as the moving parent of the scrolls. Its
        // range runs from 0 to minus one spacing for each gap between places: four places have
        // three gaps, so the far end is -3 spacings.
        menu.rectTransform = strip.GetComponent<UIRect>();
        (menu.minVal, menu.maxVal) = (0f, -MenuScrolls.Spacing * (MenuScrolls.Places.Length - 1));
        // The list's order matters: the saved checkpoint count is used below as an index into it,
        // clamped so that a count past the end picks the last scroll.
        List<Button> scrolls = MenuScrolls.Build(runtime, strip.Transform, menu, camera, ShardBurst(level));
        ScrollStrip follower = root.AddComponent<ScrollStrip>();
        (follower.menuCamera, follower.strip, follower.spacing) = (camera, menu.rectTransform, MenuScrolls.Spacing);
        follower.scrolls.AddRange(scrolls);
        // The keys start on the saved place, and the camera glides there.
        keys.FirstSelected = scrolls[Math.Clamp(SavedKeys.CheckpointsReached.Read(runtime.Preferences), 0, scrolls.Count - 1)];

        // Besides drawing the signs, this fills the camera's firstPlayBtn and firstSettingsBtn and
        // the menu's quitButton.
        BottomRow(runtime, root.Transform, menu, handler, camera);
        (menu.popUpQuestion, menu.quitQuestion) = Questions(runtime, menu);
        (camera.popUpCanvas, camera.quitQuestion) = (menu.popUpQuestion, menu.quitQuestion);
        // Must follow the creation of the questions, and relies on the popup having a child named
        // "Question" with a Label; if the child were missing, this line would throw.
        menu.popUpText = menu.popUpQuestion.Transform.Find("Question")!.GameObject.GetComponent<Label>();
        menu.placeNames.AddRange(MenuScrolls.Places);
        menu.fadeToBlackCanvasObject = Fade(runtime);
        menu.firstTimeBackStory = Backstory(runtime);
        // The music mixer is reached through the source's output, which LevelMusic.Play has set,
        // so the panel works on the very mixer the track plays through.
        SettingsPanel.Build(runtime, music.Output?.Mixer, effects, handler);
        DebugConsole.Build(runtime);
        // Runs after everything that creates sounds, since a source added later would not be
        // routed. The ??= leaves the music on its own mixer, because its output is already set.
        foreach (AudioSource source in Sources(runtime)) source.Output ??= effects.Master;
    }

    private static CameraMovementMenu MenuCamera(Level level)
    {
        // Level.Camera also tags the object as the main camera; the body and the movement script
        // below are added to that same object.
        Camera view = level.Camera(CameraStart, SkyTint);
        GameObject holder = view.GameObject;
        Body body = holder.AddComponent<Body>();
        // The body exists only to be moved by dragging, so gravity is off; otherwise the camera
        // would sink out of the scene.
        body.GravityScale = 0f;
        body.LinearDamping = CameraDamping;
        CameraMovementMenu camera = holder.AddComponent<CameraMovementMenu>();
        (camera.cam, camera.rb, camera.groundZ) = (view, body, DragPlaneZ);
        // The target begins where the camera stands, so there is no distance to cover until
        // something sets another target.
        camera.wantedPosition = new Vector2(CameraStart.X, CameraStart.Y);
        return camera;
    }

    /// <summary>The painted world: a sky that follows the day, the sun, forest layers at growing depth, a meadow, and the story above.</summary>
    private static void Painting(Level level, Transform camera)
    {
        // Sky and sun share this parent and its animator. Level.Sprite names its objects "Sprite",
        // so both are renamed to give clips distinct names to address.
        GameObject background = level.Object("Background", 0f, 0f);
        Animator day = background.AddComponent<Animator>();
        day.Controller = MenuAnimations.Background;
        SpriteRenderer sky = level.Sprite(background.Transform, ForestArt.Sky, new Vector3(5.5f, 16f, 80f), new Vector2(260f, 110f), 0);
        sky.GameObject.Name = "Sky";
        sky.SortingLayer = SortingLayers.Background;
        SpriteRenderer sun = level.Sprite(background.Transform, ForestArt.Mote, new Vector3(30f, 22f, 70f), new Vector2(16f, 16f), 1);
        sun.GameObject.Name = "Sun";
        sun.SortingLayer = SortingLayers.Background;
        sun.Color = new Color(1f, 0.93f, 0.7f, 0.9f);

        // The rows go from far to near with rising order, so nearer trees cover farther ones; sky
        // and sun hold orders 0 and 1. Tiles are laid whole and may pass the right end: the hills
        // start tiles at -90, -10 and 70, and so reach 150 rather than 100.
        level.BackdropRow(ForestArt.Hills, 45f, -90f, 100f, 9f, new Vector2(80f, 30f), order: 2);
        level.BackdropRow(ForestArt.TreesFar, 25f, -60f, 80f, 7.5f, new Vector2(60f, 24f), order: 3);
        level.BackdropRow(ForestArt.LightRays, 16f, -40f, 60f, 9f, new Vector2(36f, 29f), order: 4);
        level.BackdropRow(ForestArt.TreesMid, 12f, -45f, 60f, 6f, new Vector2(40f, 24f), order: 5);
        level.BackdropRow(ForestArt.TreesNear, 5f, -35f, 50f, 5.5f, new Vector2(30f, 26f), order: 6);
        // With no bottom given, the ground reaches 12 units down, from 3.2 to -8.8.
        level.Ground(-30f, 45f, MeadowTop);
        // Has to come after the ground is placed. This is the only piece, so both of its ends
        // count as open and get caps and sides.
        level.Finish();
        (string Sprite, float X, Vector2 Size)[] props =
        [
            (ForestArt.Bush, -6f, new Vector2(2.6f, 1.4f)), (ForestArt.Fern, -1.5f, new Vector2(1.6f, 1.2f)), (ForestArt.Stump, 3f, new Vector2(1.3f, 1f)),
            (ForestArt.Flowers, 7f, new Vector2(1.4f, 0.6f)), (ForestArt.Mushrooms, 10f, new Vector2(0.9f, 0.6f)), (ForestArt.Bush, 14f, new Vector2(2.4f, 1.3f)),
            (ForestArt.Sign, 17.5f, new Vector2(1.1f, 1.2f)), (ForestArt.Fern, 21f, new Vector2(1.6f, 1.2f)),
        ];
        // Sunk 0.05 units, to y = 3.15, so that no gap shows between a prop's foot and the grass.
        foreach ((string sprite, float x, Vector2 size) in props) level.Prop(sprite, x, MeadowTop - 0.05f, size);

        // Order 7 draws the story over all the backdrop rows, although at depth 6 it hangs
        // slightly behind the nearest trees at 5.
        SpriteRenderer story = level.Sprite(level.World, MenuArt.Story, new Vector3(5.5f, 24f, 6f), new Vector2(26f, 11.4f), 7);
        story.GameObject.Name = "Story";
        story.SortingLayer = SortingLayers.Background;
        Animator storyAnim = story.GameObject.AddComponent<Animator>();
        storyAnim.Controller = MenuAnimations.Story;
        // Receives the camera's transform, the story's animator and the camera's height range,
        // which tie the story to how high the player has dragged.
        TransparanceMenuScript scrub = story.GameObject.AddComponent<TransparanceMenuScript>();
        (scrub.camPosition, scrub.anim, scrub.minValue, scrub.maxValue) = (camera, storyAnim, CameraMovementMenu.MinY, CameraMovementMenu.MaxY);
    }

    /// <summary>Glass splinters of a seal: they burst apart and fall when a scroll opens.</summary>
    private static GameObject ShardBurst(Level level)
    {
        // A template is only copied, never part of the scene, so these splinters do not fall while
        // the menu waits.
        GameObject burst = level.Template("SealShards");
        MenuSHardsCrack crack = burst.AddComponent<MenuSHardsCrack>();
        for (int i = 0; i < ShardCount; i++)
        {
            GameObject shard = level.Runtime.CreateObject("Shard", burst.Transform);
            shard.Layer = Layers.Effects;
            // Integer division makes 7 / 2 equal 3, so x runs from -0.15 to 0.15, while y cycles
            // through 0, 0.05 and 0.1. For i = 5 the splinter sits at (0.1, 0.1). The small
            // offsets keep the bodies from starting at one and the same point.
            shard.Transform.LocalPosition = new Vector3((i - ShardCount / 2) * 0.05f, (i % 3) * 0.05f, 0f);
            Body body = shard.AddComponent<Body>();
            body.Mass = ShardMass;
            shard.AddComponent<CircleCollider>().Radius = 0.06f;
            // The sprite is square, and its side cycles with i % 3 through 0.16, 0.21 and 0.26
            // units, so neighbouring splinters differ in size.
            SpriteRenderer sprite = shard.AddComponent<SpriteRenderer>();
            (sprite.Sprite, sprite.Size, sprite.SortingLayer) = (MenuArt.Shard, new Vector2(0.16f + i % 3 * 0.05f), SortingLayers.Foreground);
            // The script on the burst's root reaches the splinters through this list, so a body
            // left out of it would be unknown to the script.
            crack.shards.Add(body);
        }
        return burst;
    }

    private static void Sounds(GameRuntime runtime, Transform root, NewUiHandler menu, AudioMixer effects)
    {
        // These sources are made without choosing a mixer here; Build routes those without an
        // output to the effects at the end.
        Transform sounds = runtime.CreateObject("MenuSounds", root).Transform;
        menu.buttonPressSFX = HeroBuilder.Sound(runtime, sounds, "SFX_button", SoundIds.Button);
        menu.lockedSFX = HeroBuilder.Sound(runtime, sounds, "SFX_locked", SoundIds.LeverClunk);
        menu.beakGlassSFX = HeroBuilder.Sound(runtime, sounds, "SFX_seal", SoundIds.GlassBreak);
        // Both fields share one source, so a change to its clip or volume affects both.
        menu.glasSfxFix = menu.beakGlassSFX;
    }

    private static void Title(GameRuntime runtime, Transform root, NewUiHandler menu)
    {
        var top = new Vector2(0.5f, 1f);
        MenuWidgets.Picture(runtime, root, "Logo", MenuArt.Logo, top, new Vector2(-250f, -95f), new Vector2(210f, 140f));
        MenuWidgets.Text(runtime, root, "Title", "QUIVER", top, new Vector2(60f, -95f), new Vector2(520f, 150f), 120f, MenuWidgets.SignText);
        // Starts empty and is handed to the menu script to fill. It is anchored to the top right
        // corner, so negative offsets move it inwards.
        menu.highScoreText = MenuWidgets.Text(runtime, root, "Highscore", "", new Vector2(1f, 1f), new Vector2(-230f, -70f), new Vector2(420f, 70f), 44f, MenuWidgets.SignText);
        // Under the title, clear of the scroll captions, the focus ring and the signs along the bottom.
        MenuWidgets.Text(runtime, root, "Hint", "Drag to look around  ·  tap a scroll to set out", top, new Vector2(0f, -190f), new Vector2(1200f, 50f), 32f, MenuWidgets.SignText);
    }

    /// <summary>Continue and credits wait until a level has been played once; settings and quit are always there.</summary>
    private static void BottomRow(GameRuntime runtime, Transform root, NewUiHandler menu, MenuHandlerScript handler, CameraMovementMenu camera)
    {
        // Signs hang from the middle of the bottom edge. Their centres are 460 apart and each is
        // 330 wide, which leaves gaps of 130.
        var bottom = new Vector2(0.5f, 0f);
        (string Caption, float X, Behaviour Target, string Operation)[] signs =
        [
            ("Settings", -690f, handler, nameof(MenuHandlerScript.ActivateSettings)),
            ("Continue", -230f, menu, nameof(NewUiHandler.ContinueRun)),
            ("Credits", 230f, menu, nameof(NewUiHandler.LoadCreditsScene)),
            ("Quit", 690f, menu, nameof(NewUiHandler.AskQuit)),
        ];
        for (int i = 0; i < signs.Length; i++)
        {
            (string caption, float x, Behaviour target, string operation) = signs[i];
            Button sign = MenuWidgets.Sign(runtime, root, caption, bottom, new Vector2(x, 85f), SignSize, target, operation);
            Animator appear = sign.GameObject.AddComponent<Animator>();
            // The argument grows by 0.12 per sign, giving 0.5, 0.62, 0.74 and 0.86 from left to
            // right, so the signs do not all appear alike.
            appear.Controller = MenuAnimations.SignAppear(0.5f + i * 0.12f);
            // Every sign gets a source of its own, parented to it, so one sign's sound does not
            // cut off another's.
            sign.GameObject.AddComponent<MenuSounds>().buttonAperSFX = HeroBuilder.Sound(runtime, sign.Transform, "SFX_appear", SoundIds.Pickup);
            // Signs are recognised by caption, so rewording one in the table above must be
            // repeated here, or the field silently stays unset. Note that firstSettingsBtn takes
            // the Credits sign, not the Settings one.
            if (caption == "Continue") camera.firstPlayBtn = sign.GameObject;
            if (caption == "Credits") camera.firstSettingsBtn = sign.GameObject;
            if (caption == "Quit") menu.quitButton = sign;
        }
    }

    /// <summary>The questions of the main menu, on a canvas above the strip and the signs.</summary>
    private static (GameObject EarlierScroll, GameObject Quit) Questions(GameRuntime runtime, NewUiHandler menu)
    {
        GameObject canvasObject = runtime.CreateObject("QuestionCanvas");
        canvasObject.Layer = Layers.UI;
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        // Above the main canvas, which keeps the default order, but below the backstory at 25 and
        // the fade at 30.
        canvas.SortOrder = 15;
        // Answers are bound by method name to the menu script; nameof makes a renamed method fail
        // at compile time instead of leaving a dead button.
        GameObject earlier = MenuWidgets.Question(runtime, canvasObject.Transform, "PopUpQuestion", InterfaceArt.PauseScroll, QuestionSize,
            "Start from this scroll?\nLater checkpoints are lost.",
            ("No", menu, nameof(NewUiHandler.NegativeAnswer)), ("Yes", menu, nameof(NewUiHandler.PositiveAnswer)));
        earlier.AddComponent<Animator>().Controller = MenuAnimations.PopUp;
        GameObject quit = MenuWidgets.Question(runtime, canvasObject.Transform, "QuitQuestion", InterfaceArt.PauseScroll, QuestionSize,
            "Leave the forest?\nYour checkpoints are kept.",
            ("Stay", menu, nameof(NewUiHandler.CancelQuit)), ("Quit", menu, nameof(NewUiHandler.Quit)));
        quit.AddComponent<Animator>().Controller = MenuAnimations.PopUp;
        return (earlier, quit);
    }

    private static GameObject Fade(GameRuntime runtime)
    {
        GameObject canvasObject = runtime.CreateObject("FadeCanvas");
        canvasObject.Layer = Layers.UI;
        // The highest order among the canvases made in this class, so the fade covers the signs,
        // the questions and the backstory.
        canvasObject.AddComponent<Canvas>().SortOrder = 30;
        // Anchors from (0, 0) to (1, 1) with zero offsets stretch the image over the whole canvas
        // at any screen shape.
        GameObject fade = InterfaceRect.Create(runtime, canvasObject.Transform, "FadeToBlack", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fade.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.04f, 0f);
        fade.AddComponent<Animator>().Controller = MenuAnimations.Fade;
        // Only the overlay is switched off; its canvas stays active, so activating the returned
        // object is enough to bring the fade up.
        fade.SetActive(false);
        return fade;
    }

    private static GameObject Backstory(GameRuntime runtime)
    {
        GameObject canvasObject = runtime.CreateObject("BackstoryCanvas");
        canvasObject.Layer = Layers.UI;
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        // Covers the menu and its questions, yet stays under the fade, which can still darken it.
        canvas.SortOrder = 25;
        GameObject story = InterfaceRect.Create(runtime, canvasObject.Transform, "Backstory", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        story.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.12f, 0.94f);
        Animator animator = story.AddComponent<Animator>();
        animator.Controller = MenuAnimations.Backstory;
        ScrollFunctions functions = story.AddComponent<ScrollFunctions>();
        // The script and the Animator sit on the same object, but the reference is handed over
        // explicitly and must be set before CloseScroll can use it.
        functions.anim = animator;
        Menu keys = story.AddComponent<Menu>();
        // Back and the Begin sign both call CloseScroll, so there is a single way of closing to
        // maintain.
        keys.Back.Bind(functions, nameof(ScrollFunctions.CloseScroll));

        GameObject page = InterfaceRect.Create(runtime, story.Transform, "Story", MenuWidgets.Centre, new Vector2(0f, 60f), new Vector2(1400f, 820f));
        MenuWidgets.Picture(runtime, page.Transform, "Painting", MenuArt.Story, MenuWidgets.Centre, new Vector2(0f, 130f), new Vector2(1100f, 480f));
        MenuWidgets.Text(runtime, page.Transform, "Words",
            "One night the crystals swallowed the forest's spirits.\nYou carry the last bow that can set them free.\nRun, draw, and let fly.",
            MenuWidgets.Centre, new Vector2(0f, -250f), new Vector2(1300f, 200f), 40f, MenuWidgets.SignText).Wrap = true;
        // Begin is the only button on the page, so it takes the first selection and the page can
        // be dismissed by keys alone.
        keys.FirstSelected = MenuWidgets.Sign(runtime, story.Transform, "Begin", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(360f, 120f), functions, nameof(ScrollFunctions.CloseScroll));
        // Hidden once fully built. The caller receives this object rather than the canvas, because
        // this is the one to activate.
        story.SetActive(false);
        return story;
    }

    private static List<AudioSource> Sources(GameRuntime runtime)
    {
        // A snapshot of the sources present at the time of the call. Inactive objects are included
        // because parts such as the backstory start switched off, and sounds under them would
        // otherwise be missed.
        var sources = new List<AudioSource>();
        runtime.Scene.FindObjectsOfType(sources, includeInactive: true);
        return sources;
    }
}
