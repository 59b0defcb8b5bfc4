namespace Quiver.Desktop.Input;

/// <summary>The gamepad's buttons down now, and those pressed since the last frame even if already let go.</summary>
internal readonly record struct PadButtonFrame(PadButtons Held, PadButtons Pressed);
