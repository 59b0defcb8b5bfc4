/*
 * Checks the receiver that stores the address the game was opened with. Run puts one receiver in
 * each of two scenes and loads the first, and the tests then reach the surviving receiver through
 * Instance.
 */
using Quiver.Engine;
using Quiver.Engine.Scenes;
using Quiver.Game.Scripts.Debugging;

namespace Quiver.Game.Tests.Scripts.Debugging;

public class ProcessDeepLinkMngrTests
{
    [Theory]
    [InlineData("", "[none]")]
    [InlineData("quiver://checkpoint/3", "quiver://checkpoint/3")]
    public void The_launch_address_is_kept_or_none(string launch, string kept)
    {
        var test = Run(launch);
        Assert.Equal(kept, ProcessDeepLinkMngr.Instance(test.Runtime)!.deeplinkURL);
    }

    /// <summary>
    /// The second scene creates a receiver of its own, so for a moment there are two. After two
    /// frames the search, which also covers inactive objects, must find just the first.
    /// </summary>
    [Fact]
    public void The_first_receiver_survives_scene_loads_and_later_copies_remove_themselves()
    {
        var test = Run("quiver://a");
        ProcessDeepLinkMngr first = ProcessDeepLinkMngr.Instance(test.Runtime)!;

        test.Runtime.Scenes.LoadScene(1);
        test.Frames(2);

        var receivers = new List<ProcessDeepLinkMngr>();
        test.Runtime.Scene.FindObjectsOfType(receivers, includeInactive: true);
        Assert.Equal([first], receivers);
        Assert.Same(first, ProcessDeepLinkMngr.Instance(test.Runtime));
    }

    [Fact]
    public void A_link_reaching_the_running_game_is_stored()
    {
        var test = Run("");
        test.Runtime.NotifyDeepLinkActivated("quiver://later");
        Assert.Equal("quiver://later", ProcessDeepLinkMngr.Instance(test.Runtime)!.deeplinkURL);
    }

    private static GameTestRuntime Run(string launch)
    {
        static void Receiver(GameRuntime runtime) => runtime.CreateObject("DeepLinks").AddComponent<ProcessDeepLinkMngr>();
        var buildList = new SceneBuildList().Add("First", Receiver).Add("Second", Receiver);
        var test = new GameTestRuntime(buildList);
        // Has to be set before the first scene loads, because the receiver takes the address once
        // it is created there; an empty one becomes "[none]".
        test.Runtime.LaunchAddress = launch;
        test.Runtime.LoadFirstScene(buildList.Find(0)!);
        test.Frames(1);
        return test;
    }
}
