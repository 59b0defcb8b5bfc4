using System.Numerics;
using Quiver.Desktop.Input;
using Quiver.Desktop.Tests.Window;
using Quiver.Desktop.Window;
using Quiver.Engine;
using Quiver.Engine.Input;
using Quiver.Engine.UI;
using Quiver.Game;

namespace Quiver.Desktop.Tests.Input;

/// <summary>One of the game's scenes in a 1280×720 window, played through the window's input devices from a scripted reader.</summary>
internal sealed class DeviceScene
{
    public static readonly GameViewport Viewport = GameViewport.Fit(1280, 720);

    private readonly InputDevices devices;

    /// <param name="prepare">What the runtime holds before the scene loads (preferences).</param>
    public DeviceScene(string scene, ScriptedDeviceReader reader, Action<GameRuntime>? prepare = null)
    {
        devices = new InputDevices(new HashSet<Key>(), reader);
        Runtime.Screen.Resize(Viewport.Width, Viewport.Height);
        prepare?.Invoke(Runtime);
        Runtime.LoadFirstScene(Runtime.Scenes.BuildList.Find(scene)!);
        Frames(60);
    }

    public GameRuntime Runtime { get; } = new(QuiverGame.CreateBuildList());

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            devices.Poll(Runtime.Input, Viewport);
            Runtime.Tick(1f / 60f);
        }
    }

    /// <summary>The middle of the active interface element of that name, view pixels (the window's, in this window).</summary>
    public Vector2 Centre(string name) =>
        Runtime.Scene.Objects.First(o => o.Name == name && o.ActiveInHierarchy).GetComponent<UIRect>()!.ScreenRect.Center;
}
