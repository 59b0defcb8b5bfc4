using System.Diagnostics;
using Raylib_cs;

// Opens a 1280×720 window as the game does, draws one frame and closes, timed like the game's exit line:
// from process start to the first frame on screen.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "Startup probe");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened; check DISPLAY and the GL driver.");
    return 1;
}
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkBlue);
Raylib.DrawText("Hello", 600, 350, 20, Color.White);
Raylib.EndDrawing();
double milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Raylib.CloseWindow();
Console.Error.WriteLine($"Probe: first frame shown {milliseconds:F0} ms after start.");
return 0;
