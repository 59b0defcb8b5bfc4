/*
 * Plays the tutorial through SceneDriver, which runs the real scene frame by frame while the tests
 * feed it stick, key and tap input. The bow tests first call RunToTheBowLesson, then draw with
 * HoldStick and shoot by releasing the stick, checking the lesson's step and the hint after each
 * stage. The other tests leave by the skip sign, a pause, an empty quiver or a saved checkpoint.
 * Settings and progress have to be written through the driver's store callback, because the scene
 * may act on them as soon as it opens.
 */
using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Input;
using Quiver.Game.Levels;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Tests.Levels.Tutorial;

/// <summary>The game's tutorial scene, drawn in Tutorial.svg, played.</summary>
public class TutorialLevelTests
{
    /// <summary>
    /// The tutorial's place in the build list; moving the scene there means changing this number
    /// too.
    /// </summary>
    private const int TutorialIndex = 3;
    /// <summary>Where the log stands in the drawing, units.</summary>
    private const float LogX = 26f;
    /// <summary>Where the bow lesson begins and where its target floats, units.</summary>
    private const float BowLessonX = 46f;
    /// <summary>
    /// The waiting hero must stay at least 8 units short of this, so between x 46 and 57.
    /// </summary>
    private const float TargetX = 65f;

    /// <summary>Where the stick goes to aim from the bow lesson's stop at the target, for normal and slingshot aiming.</summary>
    private static readonly Vector2 AimAtTarget = new(0.9f, 0.25f);
    /// <summary>
    /// About 61 degrees up, against about 16 for AimAtTarget, so the bow is drawn but the sight is
    /// well off the target.
    /// </summary>
    private static readonly Vector2 AimAway = new(0.5f, 0.9f);

    /// <summary>
    /// The inverted interface moves the stick to the other half of the screen, and the hint has to
    /// name the half in use.
    /// </summary>
    [Theory]
    [InlineData(false, "Drag the stick on the left half to draw the bow")]
    [InlineData(true, "Drag the stick on the right half to draw the bow")]
    public void A_player_who_does_nothing_after_the_jump_is_held_at_the_bow_lesson(bool otherHand, string drawWords)
    {
        var game = new SceneDriver(TutorialIndex, store => SavedKeys.IsUsingInvertedUi.Write(store, otherHand ? 1 : 0));
        PlayerScript hero = RunToTheBowLesson(game);
        // Ten idle seconds would carry a running hero far past the range checked below, so the
        // hold has to last without any input.
        game.Seconds(10f);

        Assert.Equal(SceneNames.Tutorial, game.Scene);
        Assert.InRange(hero.Transform.Position.X, BowLessonX, TargetX - 8f);
        Assert.Equal(TutorialLesson.Step.Draw, Lesson(game).step);
        Assert.Equal(drawWords, ShownHint(game));
    }

    /// <summary>
    /// Both aiming modes must reach the same result; only the stick's direction and the wording of
    /// the aim hint differ.
    /// </summary>
    [Theory]
    [InlineData(false, "Aim at the target: the arrow flies where you push")]
    [InlineData(true, "Aim at the target: pull back, the arrow flies the other way")]
    public void Drawing_aiming_at_the_target_and_letting_go_pass_the_lesson_and_lead_into_the_forest(bool slingshot, string aimWords)
    {
        var game = new SceneDriver(TutorialIndex, store => SavedKeys.IsUsingInvertedControlls.Write(store, slingshot ? 1 : 0));
        PlayerScript hero = RunToTheBowLesson(game);
        // Slingshot aiming shoots opposite to the pull, so the stick is mirrored: (0.9, 0.25)
        // becomes (-0.9, -0.25) and the arrow still flies at the target.
        Vector2 flip = slingshot ? -Vector2.One : Vector2.One;
        Assert.True(game.Runtime.Scene.Find("CrossHair")?.ActiveInHierarchy, "the crosshair shows over the target");
        AssertCrosshairOnTarget(game);

        // Drawing off the target first shows that a drawn bow alone only reaches the Aim step.
        HoldStick(game, AimAway * flip, frames: 20);
        Assert.True(hero.arrowIsDrawn);
        Assert.Equal(aimWords, ShownHint(game));
        Assert.Equal(TutorialLesson.Step.Aim, Lesson(game).step);

        // The stick swings over without being released, so the same draw goes on and only the
        // sight's place changes the hint.
        HoldStick(game, AimAtTarget * flip, frames: 20);
        Assert.Equal("Let go to shoot. Each shot costs one arrow", ShownHint(game));
        Assert.True(hero.standingStill, "the hero still waits for the shot");

        game.Runtime.Interface.StickDriver.Release();
        game.Frames(2);
        // The quiver starts with twenty arrows and the shot takes one.
        Assert.Equal(19, hero.arrowCount);
        Assert.False(hero.standingStill);
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "Hint" && o.ActiveInHierarchy);
        // Runs for at most 900 frames, 15 seconds at 60 a second, so a hero who never gets to the
        // forest fails the next check instead of hanging the test.
        for (int frame = 0; frame < 900 && game.Scene == SceneNames.Tutorial; frame++) game.Frames(1);
        Assert.Equal(SceneNames.Forest, game.Scene);
    }

    [Fact]
    public void Letting_go_before_the_sight_is_on_the_target_starts_the_lesson_over()
    {
        var game = new SceneDriver(TutorialIndex);
        PlayerScript hero = RunToTheBowLesson(game);
        // Twenty frames are enough to draw the bow, but the sight stays off the target, so this
        // release must not pass the lesson.
        HoldStick(game, AimAway, frames: 20);
        game.Runtime.Interface.StickDriver.Release();
        // Leaves the lesson time to go back to its first step before the state is read.
        game.Seconds(3f);

        Assert.Equal(TutorialLesson.Step.Draw, Lesson(game).step);
        Assert.Equal("Drag the stick on the left half to draw the bow", ShownHint(game));
        Assert.True(hero.standingStill);
        Assert.InRange(hero.Transform.Position.X, BowLessonX, TargetX - 8f);
    }

    /// <summary>Jumps the stump and runs on until the hero stands at the bow lesson.</summary>
    private static PlayerScript RunToTheBowLesson(SceneDriver game)
    {
        // The hero runs unaided; this method only adds the jump. It waits for xMove to be zero as
        // well as for standingStill, so callers get a hero who has really come to rest.
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        bool jumped = false;
        for (int frame = 0; frame < 900 && !(hero.standingStill && hero.xMove == 0f); frame++)
        {
            // Jumps once, on the first frame past x 22.5, which is 3.5 units before the log; the
            // flag stops further presses while the hero is in the air.
            if (!jumped && hero.Transform.Position.X > LogX - 3.5f)
            {
                game.Runtime.Input.PressButton(InputState.JumpButton);
                jumped = true;
            }
            game.Frames(1);
        }
        // Also catches the loop running out of its 900 frames, for example with the hero stuck at
        // the log.
        Assert.True(hero.standingStill, "the hero stopped at the bow lesson");
        return hero;
    }

    /// <summary>The target turns about its middle, so its picture wanders; the crosshair stays on it.</summary>
    private static void AssertCrosshairOnTarget(SceneDriver game)
    {
        Transform target = game.Runtime.Scene.Find("TutorialTarget")!.Transform;
        Transform crosshair = game.Runtime.Scene.Find("CrossHair")!.Transform;
        // A Vector3 is a value, so this keeps the starting position while the target moves on.
        Vector3 before = target.Position;
        for (int second = 0; second < 3; second++)
        {
            game.Seconds(1f);
            // Depth is left out, since only the place on the picture has to match.
            Assert.Equal(new Vector2(target.Position.X, target.Position.Y), new Vector2(crosshair.Position.X, crosshair.Position.Y));
        }
        // Without movement the checks above would pass even for a crosshair that was placed once
        // and never followed.
        Assert.True(Vector3.Distance(before, target.Position) > 0.1f, "the target has moved meanwhile");
    }

    /// <summary>
    /// Sets the stick again before each frame and leaves it held at the end, so the caller decides
    /// when to release and shoot.
    /// </summary>
    private static void HoldStick(SceneDriver game, Vector2 handle, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            game.Runtime.Interface.StickDriver.Hold(handle);
            game.Frames(1);
        }
    }

    private static TutorialLesson Lesson(SceneDriver game) => game.Runtime.Scene.FindObjectOfType<TutorialLesson>()!;

    /// <summary>
    /// Single throws unless exactly one active object is called Hint, so reading the words also
    /// proves that no two hints show together.
    /// </summary>
    private static string ShownHint(SceneDriver game) =>
        game.Runtime.Scene.Objects.Single(o => o.Name == "Hint" && o.ActiveInHierarchy).Transform.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text;

    /// <summary>
    /// The fade must be on right after the tap, and the forest must have replaced the tutorial 0.6
    /// seconds later.
    /// </summary>
    [Fact]
    public void The_skip_sign_fades_and_goes_to_the_forest()
    {
        var game = new SceneDriver(TutorialIndex);
        game.Seconds(1f);
        game.Tap("Skip");
        Assert.True(game.Find("FadeToBlack").ActiveInHierarchy);
        game.Seconds(0.6f);
        Assert.Equal(SceneNames.Forest, game.Scene);
    }

    [Fact]
    public void While_the_skip_fades_to_black_the_pause_button_and_the_sign_are_gone_and_escape_opens_no_pause()
    {
        var game = new SceneDriver(TutorialIndex);
        GameManager manager = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        game.Seconds(1f);
        // Seeing the button active first gives meaning to its absence after the tap.
        Assert.True(manager.pauseBtn!.ActiveInHierarchy);

        game.Tap("Skip");
        Assert.False(manager.pauseBtn.ActiveInHierarchy);
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "Skip" && o.ActiveInHierarchy);
        // Escape comes while the fade is still running. The manager belongs to the tutorial, so
        // its flag is read two frames later, before the forest takes over.
        game.Runtime.Input.PressKey(Key.Escape);
        game.Frames(2);
        Assert.False(manager.gameIsPaused);
        game.Seconds(0.6f);
        Assert.Equal(SceneNames.Forest, game.Scene);
    }

    [Fact]
    public void The_skip_sign_does_nothing_behind_the_open_pause_scroll()
    {
        var game = new SceneDriver(TutorialIndex);
        game.Seconds(1f);
        game.Runtime.Input.PressKey(Key.Escape);
        game.Frames(2);
        Assert.True(game.Runtime.Scene.FindObjectOfType<GameManager>()!.gameIsPaused);

        // The tap lands while the game is paused, and the second Escape closes the scroll again.
        game.Tap("Skip");
        game.Runtime.Input.PressKey(Key.Escape);
        // A full second is longer than the 0.6 the skip needs, so a tap that was only put off by
        // the pause would show up as a change of scene.
        game.Seconds(1f);

        Assert.False(game.Runtime.Scene.FindObjectOfType<GameManager>()!.gameIsPaused);
        Assert.Equal(SceneNames.Tutorial, game.Scene);
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "FadeToBlack" && o.ActiveInHierarchy);
    }

    [Fact]
    public void Out_of_arrows_the_skip_sign_goes_with_the_other_controls()
    {
        var game = new SceneDriver(TutorialIndex);
        PlayerScript hero = game.Runtime.Scene.FindObjectOfType<PlayerScript>()!;
        GameManager manager = game.Runtime.Scene.FindObjectOfType<GameManager>()!;
        Assert.True(game.Find("Skip").ActiveInHierarchy);
        // Each round draws for 8 frames, releases and waits 3 more. The limit of 30 lies above the
        // twenty arrows carried, so the loop normally ends by the hero's death.
        for (int shot = 0; shot < 30 && !hero.isDead; shot++)
        {
            HoldStick(game, AimAway, frames: 8);
            game.Runtime.Interface.StickDriver.Release();
            game.Frames(3);
        }
        game.Frames(2);

        Assert.True(hero.isDead, "twenty shots empty the quiver");
        Assert.True(manager.gameOverBanner!.ActiveInHierarchy);
        Assert.False(manager.inputCanvas!.ActiveInHierarchy);
        Assert.DoesNotContain(game.Runtime.Scene.Objects, o => o.Name == "Skip" && o.ActiveInHierarchy);
    }

    /// <summary>
    /// Every case ends with the card untouched and its focus on Play; the last argument is the key
    /// that then makes the choice.
    /// </summary>
    [Theory]
    // One jump that reaches the card's first frame, jumps mashed (a tap every tenth of a second) on into it, a jump held over.
    [InlineData(0, false, "Space")]
    [InlineData(6, false, "Space")]
    [InlineData(0, true, "Enter")]
    public void Jumps_pressed_into_the_forest_card_as_the_tutorial_ends_leave_its_choice_to_a_fresh_key(int mashEveryFrames, bool held, string fresh)
    {
        var game = new SceneDriver(TutorialIndex);
        InputState input = game.Runtime.Input;
        game.Seconds(1f);
        game.Tap("Skip");
        if (held) input.SetKey(Key.Space, true);
        // Shared by both loops below through Frame, so the mashing keeps its rhythm across the
        // change of scene.
        int frame = 0;
        void Frame()
        {
            // With 6 this presses on frames 0, 6, 12 and so on. The test for zero must come first,
            // or the remainder would divide by zero.
            if (mashEveryFrames > 0 && frame++ % mashEveryFrames == 0) input.PressKey(Key.Space);
            game.Frames(1);
        }
        while (game.Scene == SceneNames.Tutorial) Frame();
        // The single jump is pressed once the forest is active, so the card's first frame receives
        // it.
        if (mashEveryFrames == 0 && !held) input.PressKey(Key.Space);
        for (int onTheCard = 0; onTheCard < 60; onTheCard++) Frame();
        // Lets go of the held jump; in the other cases the key is not down and this changes
        // nothing.
        input.SetKey(Key.Space, false);
        game.Frames(2);
        Assert.Equal(SceneNames.Forest, game.Scene);
        Assert.Equal("Play", game.Runtime.Interface.MenuFocus?.GameObject.Name);

        // The card takes a choice only after a calm spell without presses, so the fresh key has to
        // wait for it.
        game.Seconds(Engine.UI.Menu.CalmSeconds);
        input.PressKey(Enum.Parse<Key>(fresh));
        game.Frames(2);
        Assert.Equal(SceneNames.Playground, game.Scene);
    }

    /// <summary>
    /// The driver is told to open the tutorial, yet the forest is already active before the test
    /// runs a frame.
    /// </summary>
    [Fact]
    public void A_saved_checkpoint_goes_straight_on_to_the_forest()
    {
        var game = new SceneDriver(TutorialIndex, store => SavedKeys.CheckpointsReached.Write(store, 1));
        Assert.Equal(SceneNames.Forest, game.Scene);
    }
}
