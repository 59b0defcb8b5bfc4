using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Bosses;

/// <summary>A boss's health bar at the top of the screen: the frame, a pale trailing fill, the fill itself, crack overlays and the name on a dark plate; it pops in on "quick".</summary>
public sealed class BossHealthBar
{
    /// <summary>The bar's animator bool that pops it in.</summary>
    public const string QuickBool = "quick";
    public static readonly Vector2 Size = new(1000f, 100f);
    /// <summary>The bar's centre, in canvas units from the top middle of the screen.</summary>
    public static readonly Vector2 Position = new(0f, -120f);
    /// <summary>Dark like the bar's inside, so the pale name reads over sky and trees alike.</summary>
    public static readonly Vector2 NamePlateSize = new(420f, 64f);
    /// <summary>Canvas units from the bar's bottom edge down to the plate's centre.</summary>
    private const float NamePlateDrop = 40f;

    private static readonly Color NameColor = new(1f, 0.93f, 0.82f, 1f);

    private const string CoverName = "Black";

    /// <summary>Shown, the cover darkens over the HUD's fade rather than at once, so the scene fades out instead of cutting to black.</summary>
    private static readonly Lazy<AnimatorController> CoverFade = Quiver.Engine.Animation.Controller.Lazy("blackCover", c => c
        .State("fadingIn", Clip.Named("fadingIn").Length(HudAnimations.FadeSeconds)
            .Alpha(CoverName, (0f, 0f), (HudAnimations.FadeSeconds, 1f)).Smooth()));

    public required GameObject Bar { get; init; }
    public required Image Fill { get; init; }
    public required Image Trail { get; init; }
    public required Animator Animator { get; init; }
    public required List<GameObject> Cracks { get; init; }

    public static AnimatorController Controller => BuiltController.Value;
    private static readonly Lazy<AnimatorController> BuiltController = Engine.Animation.Controller.Lazy("boss health bar", c => c
        .Bool(QuickBool)
        .State("hidden", Clip.Named("hidden").ScaleX("", (0f, 0f)).ScaleY("", (0f, 0f)))
            .To("showing").When.True(QuickBool)
        .State("showing", Clip.Named("showing").ScaleX("", (0f, 0.2f), (0.25f, 1.06f), (0.4f, 1f)).Smooth().ScaleY("", (0f, 0.2f), (0.25f, 1.06f), (0.4f, 1f)).Smooth()));

    public static BossHealthBar Build(GameRuntime runtime, string bossName, bool withCracks)
    {
        GameObject root = runtime.CreateObject(bossName + "HpCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 4;

        GameObject bar = InterfaceRect.Create(runtime, root.Transform, "HpBar", new Vector2(0.5f, 1f), Position, Size);
        Animator animator = bar.AddComponent<Animator>();
        animator.Controller = Controller;
        Picture(runtime, bar.Transform, "Frame", BossArt.HpFrame, Size);
        Vector2 inner = Size - new Vector2(40f, 44f);
        Image trail = Filled(runtime, bar.Transform, "Trail", BossArt.HpTrail, inner);
        Image fill = Filled(runtime, bar.Transform, "Fill", BossArt.HpFill, inner);
        var cracks = new List<GameObject>();
        if (withCracks)
            foreach (string crack in BossArt.Cracks)
            {
                GameObject overlay = Picture(runtime, bar.Transform, "Crack", crack, Size);
                overlay.SetActive(false);
                cracks.Add(overlay);
            }
        GameObject plate = InterfaceRect.Create(runtime, bar.Transform, "NamePlate", new Vector2(0.5f, 0f), new Vector2(0f, -NamePlateDrop), NamePlateSize);
        Image plateImage = plate.AddComponent<Image>();
        plateImage.Sprite = BossArt.HpNamePlate;
        plateImage.RaycastTarget = false;
        InterfaceRect.Create(runtime, plate.Transform, "Name", new Vector2(0.5f), new Vector2(0f, 2f), NamePlateSize).WithLabel(bossName, 42f, NameColor);
        return new BossHealthBar { Bar = bar, Fill = fill, Trail = trail, Animator = animator, Cracks = cracks };
    }

    /// <summary>A full-screen black cover for a boss's last moments, above every other canvas; hidden.</summary>
    public static GameObject BlackCover(GameRuntime runtime)
    {
        GameObject root = runtime.CreateObject("FixBlack");
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>().SortOrder = 50;
        GameObject cover = InterfaceRect.Create(runtime, root.Transform, CoverName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        cover.AddComponent<Image>().Color = Color.Black;
        root.AddComponent<Animator>().Controller = CoverFade.Value;
        root.SetActive(false);
        return root;
    }

    private static Image Filled(GameRuntime runtime, Transform bar, string name, string sprite, Vector2 size)
    {
        Image image = Picture(runtime, bar, name, sprite, size).GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }

    private static GameObject Picture(GameRuntime runtime, Transform bar, string name, string sprite, Vector2 size)
    {
        GameObject picture = InterfaceRect.Create(runtime, bar, name, new Vector2(0.5f), Vector2.Zero, size);
        Image image = picture.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return picture;
    }
}
