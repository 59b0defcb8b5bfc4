using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Logging;
using Quiver.Engine.Scenes;
using Quiver.Game;

namespace Quiver.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var launcher = new Launcher(QuiverGame.CreateBuildList(), typeof(QuiverGame).Assembly, RunWindow)
        {
            Output = Console.Out,
            Error = Console.Error,
            LogSink = new ConsoleLogSink(),
        };
        return launcher.Run(args);
    }

    // The window host lands separately; until then a windowed run says no display is usable.
    private static int RunWindow(LaunchOptions options, SceneBuildList buildList)
    {
        Console.Error.WriteLine(Launcher.NoDisplayMessage);
        return ExitCodes.NoDisplay;
    }
}
