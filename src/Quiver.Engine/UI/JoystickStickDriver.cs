using System.Numerics;
using Quiver.Engine.Hosting;

namespace Quiver.Engine.UI;

/// <summary>
/// Holds the scene's joystick with a virtual finger, for scripted runs. The finger is an ordinary
/// touch in the input state, placed at the background's centre plus handle × range in screen pixels;
/// when it lands, the interface hands it to that joystick even if the point lies on the background's
/// very edge, and from then on it moves the handle as any finger would. In dynamic mode the background
/// first jumps under the finger, so the handle follows from the next hold on.
/// </summary>
public sealed class JoystickStickDriver : IStickDriver
{
    /// <summary>The virtual finger's id; hosts give their own fingers other ids.</summary>
    public const int ScriptFingerId = int.MaxValue;

    private readonly GameRuntime runtime;
    private bool missingLogged;

    internal JoystickStickDriver(GameRuntime runtime) => this.runtime = runtime;

    public void Hold(Vector2 handle)
    {
        InterfaceSystem ui = runtime.Interface;
        // An open menu takes the stick to move its focus.
        if (ui.OpenMenu is not null)
        {
            Release();
            return;
        }
        Joystick? joystick = ui.ScriptedJoystick is { IsUsable: true, IsHeld: true } held ? held : ui.ActiveJoystick;
        if (joystick is null)
        {
            if (!missingLogged) runtime.Log.Warning("Stick driver: the scene has no live joystick with a background and a handle; stick holds are ignored.");
            missingLogged = true;
            return;
        }
        ui.ScriptedJoystick = joystick;
        UIFrame frame = joystick.Background!.Frame;
        Vector2 target = frame.Center + handle * joystick.RangeIn(frame);
        runtime.Input.SetFinger(ScriptFingerId, frame.Space.CanvasToScreen(target));
    }

    public void Release() => runtime.Input.LiftFinger(ScriptFingerId);
}
