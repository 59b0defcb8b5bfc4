using Quiver.Desktop.Art;
using Quiver.Desktop.CommandLine;
using Quiver.Desktop.Logging;
using Quiver.Desktop.Window;
using Quiver.Engine.Hosting;
using Quiver.Engine.Logging;
using Quiver.Game;

namespace Quiver.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Setting up the console's writers takes a while on Linux; it is done on a worker while the game's definition is made.
        Task.Run(static () => (Console.Out, Console.Error));
        GraphicsDriverWarmUp.Start(args);
        // Most runs open a window and draw SVG art; the art pipeline warms up while the command line is read,
        // and the command line's parser while the game's definition is made. Even naming the art's type loads
        // the SVG libraries, so the warm-up starts from a worker.
        Task.Run(static () => SvgArt.StartWarmUp());
        LaunchCommand.StartWarmUp();
        var launcher = new Launcher(QuiverGame.Definition, RunWindow)
        {
            Output = Console.Out,
            Error = Console.Error,
            LogSink = new ConsoleLogSink(),
            DisplayAnswers = GraphicsDriverWarmUp.DisplayAnswers,
        };
        return launcher.Run(args);
    }

    private static RunReport RunWindow(GameDefinition game, RunOptions options, IReadOnlyList<ILogSink> logSinks)
    {
        // Reading the profile takes a while: it is read on a worker while the window opens.
        Task.Run(() => StartupJitProfile.Start(options, Environment.GetEnvironmentVariable));
        return WindowHost.Run(game, options, logSinks);
    }
}
