/*
 * Builds the winning scene and lets a single animation clip run it. Build sets up the glade and a
 * stage object that carries both the WinningScreen script and the Animator playing Timeline. The
 * clip moves the HeroDrop child and, at fixed times, raises events named after WinningScreen
 * methods. Those methods work with the particles, sounds and texts that Build and Counter store in
 * the script's fields, so these must be filled before the first event at 0.45 seconds.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.Rendering.Particles;
using Quiver.Engine.UI;
using Quiver.Game.Levels.Kit;
using Quiver.Game.Prefabs.Crystals;
using Quiver.Game.Prefabs.Forest;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Levels.WinningScene;

/// <summary>
/// The winning scene: an evening glade; the hero drops in, a pink burst, a chime, and the spirits the
/// run kept count up under the title against the best score, then the credits follow.
/// </summary>
public static class WinningSceneLevel
{
    /// <summary>Seconds into the scene's timeline of each of its moments.</summary>
    public const float LandsAt = 0.45f;
    /// <summary>
    /// Comes 0.05 seconds after the landing, while the hero is still in the small rebound.
    /// </summary>
    public const float ExplodesAt = 0.5f;
    public const float ChimesAt = 1.1f;
    /// <summary>
    /// The last event; the clip's length is derived from it, so a later moment added to the
    /// timeline needs a longer clip too.
    /// </summary>
    public const float CountsAt = 1.6f;
    /// <summary>Units above the ground the hero drops from.</summary>
    public const float DropHeight = 7f;
    public const string SparkSprite = "Art/Effects/spark.svg";

    private static readonly Color Evening = Color.FromHex("#f2c9a0");
    private static readonly Color Pink = Color.FromHex("#ff8fd0");
    private static readonly Color SpiritGlow = Color.FromHex("#c8fbff");
    private static readonly Color Title = Color.FromHex("#6b2f3a");
    private static readonly Color Ink = new(0.29f, 0.19f, 0.11f, 1f);
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// The stage and its script come first because the hero, the effects, the sounds and the
    /// counter are all attached to one or the other.
    /// </summary>
    public static void Build(GameRuntime runtime)
    {
        var level = new Level(runtime, ForestGround.Style);
        level.Camera(new Vector3(0f, 2.6f, -10f), Evening);
        level.Ground(-30f, 30f, 0f);
        level.Finish();
        // Four layers from depth 40 to 4, with rising draw order so that nearer ones cover farther
        // ones.
        level.Backdrop("Hills", ForestArt.Hills, new Vector3(0f, 2f, 40f), new Vector2(90f, 34f), 0);
        level.Backdrop("TreesFar", ForestArt.TreesFar, new Vector3(0f, 3f, 22f), new Vector2(60f, 18f), 1);
        level.Backdrop("TreesNear", ForestArt.TreesNear, new Vector3(0f, 3.2f, 8f), new Vector2(40f, 11f), 2);
        level.Backdrop("Rays", ForestArt.LightRays, new Vector3(2f, 5f, 4f), new Vector2(16f, 12f), 3);
        level.Prop(ForestArt.Stump, -3.2f, 0f, new Vector2(1.3f, 1f));
        level.Prop(ForestArt.Flowers, 2.6f, 0f, new Vector2(1.4f, 0.6f));
        LevelMusic.Play(runtime, SoundIds.MusicMenu);

        GameObject stage = level.Object("Winning", 0f, 0f);
        WinningScreen screen = stage.AddComponent<WinningScreen>();
        // An extra parent between stage and hero: the timeline moves this object up and down,
        // while the hero rig keeps its own Animator for the pose. The name must stay "HeroDrop",
        // as the clip looks it up.
        Transform drop = runtime.CreateObject("HeroDrop", stage.Transform).Transform;
        Animator hero = HeroRig.Build(runtime, drop, out _);
        // The hero stands and looks about; the rig's looking-around clip plays while "cutScene" holds.
        hero.SetBool(AnimatorParameters.CutScene, true);

        GameObject sparks = runtime.CreateObject("PinkExplosion", stage.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.8f, -0.5f);
        // With onEnable false the burst is not tied to the object being enabled, which happens as
        // soon as the scene is built; it is left to the script, whose PinkExplosion event comes at
        // 0.5 seconds.
        screen.pinkExplosion = CrystalParticles.Burst(sparks, SparkSprite, 70, new FloatRange(0.6f, 1.5f), new FloatRange(3f, 10f), new FloatRange(0.15f, 0.45f), Pink, 30, onEnable: false);
        GameObject spirits = runtime.CreateObject("SpiritParticles", stage.Transform);
        spirits.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.5f);
        // A much smaller burst than the pink one, 4 against 70, sorted one step above it (31 over
        // 30).
        screen.spiritParticles = CrystalParticles.Burst(spirits, SparkSprite, 4, new FloatRange(0.5f, 1f), new FloatRange(2f, 5f), new FloatRange(0.1f, 0.25f), SpiritGlow, 31, onEnable: false);
        screen.LandingSfx = HeroBuilder.Sound(runtime, stage.Transform, "LandingSfx", SoundIds.AppleLand);
        screen.magicSound = HeroBuilder.Sound(runtime, stage.Transform, "MagicSfx", SoundIds.Stars);

        Counter(runtime, screen);
        // Added last, when HeroDrop exists for the clip to move and the script's fields are set
        // for its events.
        stage.AddComponent<Animator>().Controller = Timeline;
    }

    /// <summary>The hero's drop, then the scene's moments as events of the one clip.</summary>
    public static AnimatorController Timeline => BuiltTimeline.Value;
    /// <summary>
    /// HeroDrop falls from 7 to 0 in 0.45 seconds, rebounds to 0.18 at 0.57 and rests at 0.75. The
    /// length is 1.6 + 0.1 = 1.7 seconds, which keeps the last event inside the clip. Events are
    /// bound by method name through nameof, so the methods must stay on the script that shares the
    /// Animator's object.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuiltTimeline = Controller.Lazy("winning timeline", c => c
        .State("winning", Clip.Named("winning").Length(CountsAt + 0.1f)
            .PositionY("HeroDrop", (0f, DropHeight), (LandsAt, 0f), (LandsAt + 0.12f, 0.18f), (LandsAt + 0.3f, 0f))
            .Event(LandsAt, nameof(WinningScreen.PlayLandingSfx))
            .Event(ExplodesAt, nameof(WinningScreen.PinkExplosion))
            .Event(ChimesAt, nameof(WinningScreen.PlayMagicSound))
            .Event(CountsAt, nameof(WinningScreen.StartTheCorutineForSpirits))));

    /// <summary>The title, and the counter with the best score, hidden until the count starts.</summary>
    private static void Counter(GameRuntime runtime, WinningScreen screen)
    {
        // The title hangs directly on this root and the score rows on the Counter panel, so hiding
        // the panel leaves the title in view.
        GameObject root = runtime.CreateObject("WinningCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        InterfaceRect.Create(runtime, root.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(1400f, 170f))
            .WithLabel("Every land is free!", 110f, Title);

        GameObject counter = InterfaceRect.Create(runtime, root.Transform, "Counter", new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(720f, 330f));
        counter.AddComponent<Image>().Sprite = InterfaceArt.PauseScroll;
        InterfaceRect.Create(runtime, counter.Transform, "Caption", Centre, new Vector2(0f, 95f), new Vector2(600f, 70f)).WithLabel("Spirits saved", 52f, Ink);
        // Rows are placed from the panel's middle: caption at 95, count at -5, best score at -105.
        // With heights of 70, 130 and 60 they fit the 330-high panel without overlapping.
        screen.spiritsAmountText = InterfaceRect.Create(runtime, counter.Transform, "Count", Centre, new Vector2(0f, -5f), new Vector2(600f, 130f)).WithLabel("0", 120f, Ink);
        // Empty until the script writes a score, unlike the count, which starts from a visible
        // "0".
        screen.highscoreText = InterfaceRect.Create(runtime, counter.Transform, "Best", Centre, new Vector2(0f, -105f), new Vector2(600f, 60f)).WithLabel("", 44f, Ink);
        // Switched off only after its rows are built; this hides all three together.
        counter.SetActive(false);
        // Despite the field's name, it receives the counter panel and not the object with the
        // Canvas, so switching it on reveals just the counter.
        screen.canvas = counter;
    }
}
