using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Logging;
using Quiver.Desktop.Window;
using Quiver.Game;

namespace Quiver.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var launcher = new Launcher(QuiverGame.Definition, WindowHost.Run)
        {
            Output = Console.Out,
            Error = Console.Error,
            LogSink = new ConsoleLogSink(),
        };
        return launcher.Run(args);
    }
}
