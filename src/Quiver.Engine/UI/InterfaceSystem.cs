using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Engine.Rendering;

namespace Quiver.Engine.UI;

/// <summary>
/// The screen interface of one runtime. Before the behaviours run, it lays out every live canvas,
/// keeps the interface objects' transforms on their rects, and routes each finger that lands this
/// frame to the topmost raycast target under it; the widget that takes a finger keeps it until it
/// lifts. For the host it lists what to draw, canvas by canvas (by sort order, then the order in
/// which they became live) and within a canvas in hierarchy order, later items on top. The open
/// <see cref="Menu"/> (the live one activated last) is driven from the keys and the gamepad here too,
/// and holds the fingers: what is drawn before it takes none, so a sign behind an open panel does nothing.
/// </summary>
public sealed class InterfaceSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<Joystick> joysticks = new();
    private readonly List<HitTarget> hits = new();
    private readonly List<InterfaceDrawItem> drawItems = new();
    private readonly List<FingerCapture> captures = new();
    private readonly List<Menu> menus = new();
    private readonly List<MenuWidget> menuWidgets = new();
    private readonly MenuNavigator navigator = new();
    private Menu? openMenu;
    /// <summary>A focus a behaviour gave, put in place once this frame's keys have moved the focus.</summary>
    private (Menu Menu, Selectable Widget)? focusGiven;
    private Vector2? hoverBefore;
    /// <summary>The first of this frame's hit targets at or above the open menu; those before it lie behind.</summary>
    private int openMenuHits;
    private long activations;
    private long menuActivations;

    internal InterfaceSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        StickDriver = new JoystickStickDriver(runtime);
    }

    /// <summary>Holds the scene's joystick with a virtual finger, for scripted runs.</summary>
    public JoystickStickDriver StickDriver { get; }

    /// <summary>The text field that takes the keyboard, or null.</summary>
    public TextInputField? FocusedField { get; internal set; }

    /// <summary>The first live joystick that has a background and a handle.</summary>
    public Joystick? ActiveJoystick
    {
        get
        {
            foreach (Joystick joystick in joysticks)
                if (joystick.IsUsable) return joystick;
            return null;
        }
    }

    internal Joystick? ScriptedJoystick { get; set; }

    /// <summary>The widget under the resting mouse, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The open menu's focused widget, or null when no menu is open.</summary>
    public Selectable? MenuFocus { get; private set; }

    /// <summary>The widget the open menu's submit key holds down, or null.</summary>
    internal Selectable? SubmitHeld => navigator.SubmitHeld;

    /// <summary>The live menu activated last: the one the keys and the gamepad drive.</summary>
    public Menu? OpenMenu
    {
        get
        {
            Menu? open = null;
            foreach (Menu menu in menus)
                if (open is null || menu.ActivationOrder > open.ActivationOrder) open = menu;
            return open;
        }
    }

    /// <summary>Whether the finger landed on the interface (a widget or any raycast target) and has not lifted before this frame.</summary>
    public bool IsPointerOverInterface(int fingerId) => IndexOf(fingerId) >= 0;

    /// <summary>Lays the interface out as it stands and lists what to draw; the list is reused by the next call.</summary>
    public IReadOnlyList<InterfaceDrawItem> BuildDrawList()
    {
        Layout(hitsWanted: false, drawWanted: true);
        return drawItems;
    }

    internal void RouteInput()
    {
        for (int i = captures.Count - 1; i >= 0; i--)
            if (captures[i].Ended) captures.RemoveAt(i);

        openMenu = OpenMenu;
        menuWidgets.Clear();
        Layout(hitsWanted: true, drawWanted: false);
        for (int i = 0; i < openMenuHits; i++) hits[i] = hits[i] with { Handler = null };

        InputState input = runtime.Input;
        Hovered = input.HoverPosition is { } hover && TryHit(hover, out Selectable? under) ? under : null;
        // A mouse that moves onto a widget of the menu takes the focus there; a resting one leaves the keys alone.
        // The pointer first showing up (a window opening under it) is no move.
        if (hoverBefore is not null && input.HoverPosition != hoverBefore && Hovered is not null && IsMenuWidget(Hovered)) MenuFocus = Hovered;
        hoverBefore = input.HoverPosition;

        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) Begin(touches[i]);
            else Continue(touches[i]);
        }

        if (FocusedField is { } field && !(field.IsActiveAndEnabled && field.Interactable)) FocusedField = null;
        if (openMenu is null)
        {
            MenuFocus = null;
            navigator.Reset(input, runtime.Clock);
        }
        // A text field being typed in has the keyboard to itself: its Space and Enter are text, not the menu's.
        else if (FocusedField is null) MenuFocus = navigator.Update(openMenu, menuWidgets, MenuFocus, input, runtime.Clock);
        if (openMenu is not null) openMenu.LastFocus = MenuFocus;
        if (focusGiven is var (given, widget))
        {
            given.LastFocus = widget;
            if (ReferenceEquals(given, openMenu)) MenuFocus = widget;
            focusGiven = null;
        }

        FocusedField?.Type(input);
    }

    internal void Focus(Menu menu, Selectable widget)
    {
        menu.LastFocus = widget;
        focusGiven = (menu, widget);
    }

    internal void Register(Canvas canvas)
    {
        canvas.ActivationOrder = ++activations;
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(Menu menu)
    {
        menu.ActivationOrder = ++menuActivations;
        if (!menus.Contains(menu)) menus.Add(menu);
    }

    internal void Unregister(Menu menu)
    {
        menus.Remove(menu);
        menu.LastFocus = null;
    }

    internal void Register(Joystick joystick)
    {
        if (!joysticks.Contains(joystick)) joysticks.Add(joystick);
    }

    internal void Unregister(Joystick joystick) => joysticks.Remove(joystick);

    /// <summary>Takes every finger from the widget without a lift.</summary>
    internal void Cancel(Selectable widget)
    {
        for (int i = 0; i < captures.Count; i++)
            if (ReferenceEquals(captures[i].Handler, widget)) captures[i] = captures[i] with { Handler = null };
        if (ReferenceEquals(FocusedField, widget)) FocusedField = null;
        widget.PointerCancel();
    }

    /// <summary>Puts the transforms of a rect and the rects below it where their layout says.</summary>
    internal void SyncTransforms(UIRect rect)
    {
        GameObject gameObject = rect.GameObject;
        if (gameObject.GetComponent<Canvas>() is not null) return;
        Transform? parent = gameObject.Transform.Parent;
        UIFrame parentFrame = rect.ParentFrame;
        UIFrame frame = parentFrame.Child(rect);
        Place(rect, frame, parentFrame, parent is not null && HasPlacedRect(parent.GameObject));
        Visit(gameObject, frame, placed: true, new VisitContext(null, default, InOpenMenu: false), hitsWanted: false, drawWanted: false);
    }

    private void Layout(bool hitsWanted, bool drawWanted)
    {
        hits.Clear();
        drawItems.Clear();
        openMenuHits = 0;
        OrderCanvases();
        for (int i = 0; i < ordered.Count; i++)
        {
            Canvas canvas = ordered[i];
            if (canvas.IsActiveAndEnabled) Visit(canvas.GameObject, UIFrame.Root(canvas.Space), placed: false, new VisitContext(null, default, InOpenMenu: false), hitsWanted, drawWanted);
        }
    }

    private void OrderCanvases()
    {
        // Insertion keeps canvases of equal sort order in activation order.
        ordered.Clear();
        foreach (Canvas canvas in canvases)
        {
            int at = ordered.Count;
            while (at > 0 && DrawsBefore(canvas, ordered[at - 1])) at--;
            ordered.Insert(at, canvas);
        }
    }

    private static bool DrawsBefore(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.ActivationOrder < b.ActivationOrder);

    /// <param name="placed">The object has a rect whose transform this walk keeps in place.</param>
    private void Visit(GameObject gameObject, in UIFrame frame, bool placed, VisitContext context, bool hitsWanted, bool drawWanted)
    {
        IReadOnlyList<Component> components = gameObject.Components;
        Selectable? own = null;
        Menu? menu = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (own is null && components[i] is Selectable { IsActiveAndEnabled: true } selectable) own = selectable;
            else if (components[i] is Menu { IsActiveAndEnabled: true } live) menu = live;
        }
        if (menu is not null)
        {
            context = context with { InOpenMenu = ReferenceEquals(menu, openMenu) };
            if (hitsWanted && context.InOpenMenu) openMenuHits = hits.Count;
            if (drawWanted && menu.Dim.A > 0f) drawItems.Add(new InterfaceDrawItem { Kind = InterfaceDrawKind.Image, ScreenRect = frame.Space.ScreenRect, Color = menu.Dim, FillAmount = 1f });
        }
        if (own is not null)
        {
            // A widget drawn by nothing of its own (a touch area around a button's picture) keeps a still look.
            WidgetStates look = drawWanted && ShowsItself(components) ? own.States : WidgetStates.None;
            context = context with { Handler = own, HandlerRect = frame.ScreenRect, Look = look };
            if (hitsWanted && context.InOpenMenu && own.Interactable) menuWidgets.Add(new MenuWidget(own, context.HandlerRect));
        }

        if (hitsWanted || drawWanted)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
                RectArea screenRect = frame.ScreenRect;
                if (drawWanted) Describe(graphic, screenRect, frame, context);
                if (hitsWanted && graphic.RaycastTarget) hits.Add(new HitTarget(screenRect, context.Handler));
            }
        }

        IReadOnlyList<Transform> children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].GameObject;
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is not null) continue;
            if (child.GetComponent<UIRect>() is not { } rect)
            {
                Visit(child, frame, placed: false, context, hitsWanted, drawWanted);
                continue;
            }
            UIFrame childFrame = frame.Child(rect);
            Place(rect, childFrame, frame, placed);
            Visit(child, childFrame, placed: true, context, hitsWanted, drawWanted);
        }

        if (drawWanted && own is not null && ReferenceEquals(own, MenuFocus))
            drawItems.Add(new InterfaceDrawItem { Kind = InterfaceDrawKind.FocusRing, ScreenRect = context.HandlerRect, Color = Color.White, Widget = own.States, WidgetRect = context.HandlerRect });

        // A widget's own hit area lies above its children.
        if (hitsWanted && own?.HitArea is { } area) hits.Add(new HitTarget(area, own));
    }

    private void Describe(Graphic graphic, RectArea screenRect, in UIFrame frame, in VisitContext context)
    {
        if (graphic.Color.A <= 0f) return;
        if (graphic is Image image)
        {
            if (image.FillAmount <= 0f) return;
            drawItems.Add(Item(InterfaceDrawKind.Image, image, screenRect, context) with
            {
                Sprite = image.Sprite,
                FillAmount = image.FillAmount,
                FillMethod = image.FillMethod,
                FillOrigin = image.FillOrigin,
                FillClockwise = image.FillClockwise,
                PreserveAspect = image.PreserveAspect,
            });
        }
        else if (graphic is Label label && label.Text.Length > 0)
        {
            drawItems.Add(Item(InterfaceDrawKind.Text, label, screenRect, context) with
            {
                Text = label.Text,
                FontSize = label.FontSize * MathF.Abs(frame.Scale.Y) * frame.Space.ScaleFactor,
                Alignment = label.Alignment,
                Wrap = label.Wrap,
            });
        }
    }

    private static InterfaceDrawItem Item(InterfaceDrawKind kind, Graphic graphic, RectArea screenRect, in VisitContext context) => new()
    {
        Kind = kind,
        ScreenRect = screenRect,
        Color = graphic.Color,
        Source = graphic,
        Widget = context.Look,
        WidgetRect = context.HandlerRect,
    };

    private static bool ShowsItself(IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && graphic.Color.A > 0f) return true;
        return false;
    }

    private bool IsMenuWidget(Selectable widget)
    {
        foreach (MenuWidget candidate in menuWidgets)
            if (ReferenceEquals(candidate.Widget, widget)) return true;
        return false;
    }

    /// <summary>
    /// Moves a rect's transform to the rect's centre (canvas units, z = 0). Under a placed parent the
    /// local position is the offset between the two centres, so a rect centred on its parent sits at
    /// exactly the parent's position.
    /// </summary>
    private static void Place(UIRect rect, in UIFrame frame, in UIFrame parentFrame, bool parentPlaced)
    {
        Transform transform = rect.Transform;
        Vector2 center = frame.Center;
        if (!parentPlaced)
        {
            transform.Position = new Vector3(center, 0f);
            return;
        }
        Transform parent = transform.Parent!;
        Vector3 offset = Vector3.Transform(new Vector3(center - parentFrame.Center, 0f), Quaternion.Inverse(parent.Rotation));
        Vector3 scale = parent.LossyScale;
        transform.LocalPosition = new Vector3(SafeDivide(offset.X, scale.X), SafeDivide(offset.Y, scale.Y), 0f);
    }

    private static bool HasPlacedRect(GameObject gameObject) => gameObject.GetComponent<UIRect>() is not null && gameObject.GetComponent<Canvas>() is null;

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;

    private bool TryHit(Vector2 screenPosition, out Selectable? handler)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            if (!hits[i].ScreenRect.Contains(screenPosition)) continue;
            handler = hits[i].Handler;
            return true;
        }
        handler = null;
        return false;
    }

    private void Begin(Touch touch)
    {
        if (IndexOf(touch.FingerId) >= 0) return;
        Selectable? handler;
        bool hit;
        if (touch.FingerId == JoystickStickDriver.ScriptFingerId && ScriptedJoystick is { IsUsable: true } scripted)
        {
            handler = scripted;
            hit = true;
        }
        else hit = TryHit(touch.Position, out handler);

        if (FocusedField is not null && !ReferenceEquals(handler, FocusedField)) FocusedField = null;
        if (!hit) return;
        if (handler is not null && IsMenuWidget(handler)) MenuFocus = handler;

        captures.Add(new FingerCapture(touch.FingerId, handler, Ended: false));
        int index = captures.Count - 1;
        bool taken = handler is not null && handler.IsActiveAndEnabled && handler.PointerDown(touch.FingerId, touch.Position);
        if (!taken) captures[index] = captures[index] with { Handler = null };
    }

    private void Continue(Touch touch)
    {
        int index = IndexOf(touch.FingerId);
        if (index < 0 || captures[index].Ended) return;
        Selectable? handler = captures[index].Handler;
        bool live = handler is not null && handler.IsActiveAndEnabled;
        if (touch.Phase != TouchPhase.Ended)
        {
            if (live) handler!.PointerMove(touch.FingerId, touch.Position);
            return;
        }
        captures[index] = captures[index] with { Handler = null, Ended = true };
        if (live) handler!.PointerUp(touch.FingerId, touch.Position, TryHit(touch.Position, out Selectable? under) && ReferenceEquals(under, handler));
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].FingerId == fingerId) return i;
        return -1;
    }

    /// <summary>What a walk down the interface carries from an object to its children.</summary>
    /// <param name="Handler">The nearest widget at or above, which takes the fingers that land on the graphics.</param>
    /// <param name="HandlerRect">That widget's rect in screen pixels.</param>
    /// <param name="InOpenMenu">Below the open menu's object.</param>
    /// <param name="Look">The states that widget's items show when drawn.</param>
    private readonly record struct VisitContext(Selectable? Handler, RectArea HandlerRect, bool InOpenMenu, WidgetStates Look = WidgetStates.None);
}
