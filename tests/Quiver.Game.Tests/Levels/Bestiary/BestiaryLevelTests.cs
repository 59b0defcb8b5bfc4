/*
 * Runs the bestiary scene headlessly with an empty input timeline and inspects the runtime that is
 * left when the run ends. One test counts the placed creatures after two frames; the other
 * compares such a short run with a long one in which the hero passes the crawling creatures. Both
 * go through Run for the simulation and All for the lookup, and both require that the run reported
 * no exceptions.
 */
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Hosting;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Bosses;
using Quiver.Game.Scripts.Crystals;
using Quiver.Game.Scripts.Enemies;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.ProceduralLegs;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Tests.Levels.Bestiary;

public class BestiaryLevelTests
{
    /// <summary>
    /// Each call builds a new host with fresh preferences, so two runs within one test share no
    /// saved state and differ only in length.
    /// </summary>
    private static HeadlessRun Run(int frames) =>
        new HeadlessHost(QuiverGame.Definition, new RunOptions
        {
            Frames = frames,
            Scene = SceneNames.Bestiary,
            FreshPreferences = true,
            Timeline = InputTimeline.Parse("", "t.txt"),
        }).Run();

    private static List<T> All<T>(GameRuntime runtime) where T : class
    {
        // Inactive objects must be included: the spiders start switched off and would otherwise be
        // missing from the counts.
        var found = new List<T>();
        runtime.Scene.FindObjectsOfType(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void Every_creature_is_placed_from_the_drawing_and_the_walkers_watch_the_hero()
    {
        HeadlessRun run = Run(frames: 2);
        GameRuntime runtime = run.Runtime;
        PlayerScript hero = runtime.Scene.FindObjectOfType<PlayerScript>()!;

        List<WalkerEnemyScript> walkers = All<WalkerEnemyScript>(runtime);
        Assert.Equal(3, walkers.Count);
        Assert.All(walkers, walker => Assert.Same(hero, walker.s_playerscript));
        Assert.Single(walkers, walker => walker.isBombThrower);
        Assert.Single(walkers, walker => walker.isStupidAndBackfacing);
        Assert.Equal(2, All<Crystal>(runtime).Count);
        Assert.Single(All<HeadEnemyScript>(runtime));
        Assert.Equal(3, All<GhostScript>(runtime).Count);
        Assert.Equal(2, All<FireBallLauncher>(runtime).Count);
        Assert.Equal(2, All<SpiderHead>(runtime).Count);
        Assert.Single(All<SpiderIK>(runtime));
        Assert.Equal(5, All<PillarPart>(runtime).Count);
        Assert.Equal(2, All<RepetingGroundBoss>(runtime).Count);
        Assert.NotNull(runtime.Scene.Find(ObjectNames.PillarGuyComplete));
        Assert.Equal(0, run.Report.Exceptions);
    }

    [Fact]
    public void The_crawling_creatures_wait_switched_off_until_the_hero_comes_and_the_run_goes_through_without_an_exception()
    {
        // Two frames are enough to load the scene but leave the hero near the start, so the
        // spiders must still be off.
        HeadlessRun start = Run(frames: 2);
        Assert.All(All<SpiderHead>(start.Runtime), spider => Assert.False(spider.GameObject.ActiveInHierarchy));
        Assert.False(All<SpiderIK>(start.Runtime).Single().GameObject.ActiveInHierarchy);

        HeadlessRun run = Run(frames: 60 * 40);

        Assert.Equal(0, run.Report.Exceptions);
        PlayerScript hero = run.Runtime.Scene.FindObjectOfType<PlayerScript>(includeInactive: true)!;
        // Guards the next check: the spiders can only have been switched on if the hero really got
        // past them.
        Assert.True(hero.Transform.Position.X > 162f, $"the hero got to x = {hero.Transform.Position.X}");
        // The placed spider is the root above its rig and body; the hero's passing switched it on.
        Assert.All(All<SpiderHead>(run.Runtime), spider => Assert.True(spider.Transform.Parent!.Parent!.GameObject.ActiveSelf));
    }
}
