using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>
/// The in-level interface ("HUD"): the arrow count with its spirit icon and split markers at the top
/// left, and the touch input — the aiming joystick in the lower left, the jump button in the lower
/// right. Anchored to the screen's corners and scaled by the screen's size, so phone-shaped and desktop
/// windows both keep the controls under the thumbs.
/// </summary>
public static class TouchControls
{
    /// <summary>Canvas units of a 1920×1080 screen; the scale follows width and height equally.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);
    /// <summary>How far the handle travels, canvas units: well past the 60-unit draw threshold.</summary>
    public const float StickRange = 150f;
    public const float StickBaseSize = 320f;
    public const float StickHandleSize = 140f;
    /// <summary>Share of the screen's height the two touch areas cover, from the bottom.</summary>
    public const float TouchAreaHeight = 0.88f;
    /// <summary>Where the stick rests, from the lower-left corner, and the jump button's centre, from the lower-right; canvas units.</summary>
    public static readonly Vector2 StickInset = new(290f, 270f);
    public static readonly Vector2 JumpInset = new(-250f, 250f);
    public const float JumpButtonSize = 250f;
    public const string JumpAreaName = "JumpArea";

    private static readonly Color Parchment = new(1f, 0.97f, 0.88f, 1f);

    public static void Build(GameRuntime runtime, PlayerScript hero)
    {
        GameObject hud = runtime.CreateObject(ObjectNames.Hud);
        Canvas canvas = hud.AddComponent<Canvas>();
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        hero.HUDAnim = hud.AddComponent<Animator>();
        hero.HUDAnim.Controller = HudAnimations.Hud;

        HudOverlays.BuildBars(runtime, hud.Transform);
        BuildCount(runtime, hud.Transform, hero);

        GameObject input = InterfaceRect.Create(runtime, hud.Transform, "InputCanvas", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        hero.inputCanvas = input;
        BuildJoystick(runtime, input.Transform, hero);
        BuildJumpButton(runtime, input.Transform, hero);
        HudOverlays.BuildFade(runtime, hud.Transform);
    }

    /// <summary>
    /// A finger landing anywhere on the left half takes the stick, and the stick's base jumps under it;
    /// touching it again unlocks the next draw.
    /// </summary>
    private static void BuildJoystick(GameRuntime runtime, Transform input, PlayerScript hero)
    {
        GameObject area = TouchArea(runtime, input, "AimArea", -ReferenceResolution.X * 0.5f);
        Joystick joystick = area.AddComponent<Joystick>();
        joystick.Dynamic = true;
        joystick.HandleRange = StickRange;

        GameObject background = InterfaceRect.Create(runtime, area.Transform, "Background", Vector2.Zero, Vector2.Zero, StickInset, new Vector2(StickBaseSize));
        Image baseImage = background.AddComponent<Image>();
        baseImage.Sprite = HeroArt.StickBase;
        baseImage.RaycastTarget = false;
        GameObject handle = InterfaceRect.Create(runtime, background.Transform, "Handle", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(StickHandleSize));
        Image handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = HeroArt.StickHandle;
        handleImage.RaycastTarget = false;

        joystick.Background = background.GetComponent<UIRect>();
        joystick.Handle = handle.GetComponent<UIRect>();
        joystick.FingerDown.Bind(hero, nameof(PlayerScript.AimLockToggle));
        hero.r_joystick = joystick;
        hero.joystickBackgroundPos = background.Transform;
        hero.joystickHandlePos = handle.Transform;
    }

    /// <summary>The whole right half jumps; the button drawn in its corner shows where.</summary>
    private static void BuildJumpButton(GameRuntime runtime, Transform input, PlayerScript hero)
    {
        GameObject area = TouchArea(runtime, input, JumpAreaName, 0f);
        area.AddComponent<Image>().Color = Color.Clear;
        area.AddComponent<Button>().Pressed.Bind(hero, nameof(PlayerScript.PressJump));
        GameObject icon = InterfaceRect.Create(runtime, area.Transform, "JumpButton", new Vector2(1f, 0f), new Vector2(1f, 0f), JumpInset, new Vector2(JumpButtonSize));
        Image image = icon.AddComponent<Image>();
        image.Sprite = HeroArt.JumpButton;
        image.RaycastTarget = false;
    }

    /// <summary>
    /// Half a screen wide from the bottom centre, its lower left corner <paramref name="x"/> canvas units
    /// from there: the game manager lays both areas out for the screen and the player's hand.
    /// </summary>
    private static GameObject TouchArea(GameRuntime runtime, Transform input, string name, float x)
    {
        GameObject area = InterfaceRect.Create(runtime, input, name, new Vector2(0.5f, 0f), new Vector2(x, 0f), new Vector2(ReferenceResolution.X * 0.5f, ReferenceResolution.Y * TouchAreaHeight));
        area.GetComponent<UIRect>()!.Pivot = Vector2.Zero;
        return area;
    }

    private static void BuildCount(GameRuntime runtime, Transform hud, PlayerScript hero)
    {
        GameObject count = InterfaceRect.Create(runtime, hud, "ArrowCount", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(190f, -90f), new Vector2(240f, 110f));
        count.AddComponent<Animator>().Controller = HeroEffects.CountPulse;
        hero.arrowCountAnim = count.GetComponent<Animator>();

        GameObject icon = InterfaceRect.Create(runtime, count.Transform, "SpiritIcon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(45f, 0f), new Vector2(90f));
        icon.AddComponent<Image>().Sprite = HeroArt.SpiritIcon;
        GameObject number = InterfaceRect.Create(runtime, count.Transform, "Count", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(155f, 0f), new Vector2(140f, 90f));
        hero.arrowCountText = number.WithLabel("", 64f, Parchment, TextAlignment.MiddleLeft);

        GameObject[] markers = new GameObject[4];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = InterfaceRect.Create(runtime, hud, $"SplitUI{i + 1}", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(105f + i * 52f, -170f), new Vector2(44f));
            markers[i].AddComponent<Image>().Sprite = HeroArt.SplitMarker;
            markers[i].SetActive(false);
        }
        (hero.splitUI1, hero.splitUI2, hero.splitUI3, hero.splitUI4) = (markers[0], markers[1], markers[2], markers[3]);
    }
}
