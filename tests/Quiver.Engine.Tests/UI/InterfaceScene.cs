using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;

namespace Quiver.Engine.Tests.UI;

/// <summary>A runtime with one canvas (reference 1920x1080) and helpers to place rects and fingers in canvas units.</summary>
internal sealed class InterfaceScene
{
    public InterfaceScene(int width = 1920, int height = 1080)
    {
        Test = new TestRuntime();
        Runtime.Screen.Resize(width, height);
        Canvas = Runtime.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public TestRuntime Test { get; }

    public GameRuntime Runtime => Test.Runtime;

    public Canvas Canvas { get; }

    public UIRect Rect(string name, Vector2 size, Vector2 anchoredPosition = default, Transform? parent = null)
    {
        UIRect rect = Runtime.CreateObject(name, parent ?? Canvas.Transform).AddComponent<UIRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>A rect with a raycast image and a widget on it.</summary>
    public T Widget<T>(string name, Vector2 size, Vector2 anchoredPosition = default, Transform? parent = null) where T : Selectable, new()
    {
        UIRect rect = Rect(name, size, anchoredPosition, parent);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A joystick: background (with the widget) of the given size, a centred handle inside it.</summary>
    public Joystick Joystick(Vector2 size, Vector2 anchoredPosition = default, Transform? parent = null)
    {
        Joystick joystick = Widget<Joystick>("Background", size, anchoredPosition, parent);
        UIRect handle = Rect("Handle", size * 0.4f, parent: joystick.Transform);
        handle.GameObject.AddComponent<Image>();
        joystick.Background = joystick.GetComponent<UIRect>();
        joystick.Handle = handle;
        return joystick;
    }

    public Vector2 Pixels(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    /// <summary>Puts a finger down (or moves it) at a canvas point and runs a frame.</summary>
    public void Touch(int finger, Vector2 canvasPoint)
    {
        Runtime.Input.SetFinger(finger, Pixels(canvasPoint));
        Frame();
    }

    /// <summary>A finger down for one frame and lifted in the next, at the same point.</summary>
    public void Tap(int finger, Vector2 canvasPoint)
    {
        Touch(finger, canvasPoint);
        Lift(finger);
    }

    public void Lift(int finger)
    {
        Runtime.Input.LiftFinger(finger);
        Frame();
    }

    public void Frame() => Test.Frames(1);
}
