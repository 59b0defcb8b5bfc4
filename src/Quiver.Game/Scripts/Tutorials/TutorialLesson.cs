using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Player;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>
/// The bow lesson: the hero running in comes to a stop and waits there while its hint walks the player
/// through drawing, aiming at the target and letting go; the shot sends the hero on and takes the hint
/// down. Letting go before the sight is on the target starts the lesson over.
/// </summary>
public sealed class TutorialLesson : Behaviour
{
    public enum Step { Draw, Aim, Release, Passed }

    /// <summary>Units the sight's line may pass beside the target's centre and still count as aimed at it.</summary>
    public const float AimSlack = 2f;

    /// <summary>What the aim step wants the sight on.</summary>
    public Transform? target;
    /// <summary>The hint's words, shown step by step; the draw step's are the hint's own.</summary>
    public Label? label;
    public string aimText = "";
    /// <summary>The aim step's words under slingshot aiming, which flies the other way.</summary>
    public string aimInvertedText = "";
    public string releaseText = "";
    public Step step;

    [NonSerialized] private PlayerScript? hero;

    protected override void OnTriggerEnter(Collider other)
    {
        if (step == Step.Passed || other.GameObject.GetComponent<PlayerScript>() is not { } player) return;
        hero = player;
        player.standingStill = true;
        Show(Step.Draw);
    }

    protected override void Update()
    {
        if (hero == null || step == Step.Passed) return;
        Step next = step switch
        {
            Step.Draw => hero.arrowIsDrawn ? Step.Aim : Step.Draw,
            Step.Aim => !hero.arrowIsDrawn ? Step.Draw : IsAimedAtTarget(hero) ? Step.Release : Step.Aim,
            _ => hero.arrowIsDrawn ? Step.Release : Step.Passed,
        };
        if (next == step) return;
        if (next == Step.Passed)
        {
            hero.standingStill = false;
            // Its words are done with once the arrow is away; left up they would trail the player.
            GetComponent<TutorialHint>()?.hint?.SetActive(false);
        }
        Show(next);
    }

    private void Show(Step next)
    {
        step = next;
        bool slingshot = SavedKeys.IsUsingInvertedControlls.Read(Runtime.Preferences) == 1;
        string? words = next switch
        {
            Step.Draw => GetComponent<TutorialHint>()?.Words,
            Step.Aim => slingshot && aimInvertedText.Length > 0 ? aimInvertedText : aimText,
            Step.Release => releaseText,
            _ => null,
        };
        if (label != null && words != null) label.Text = words;
    }

    /// <summary>The arrow flies along the sight's right; it counts when that line passes close by the target.</summary>
    private bool IsAimedAtTarget(PlayerScript player)
    {
        if (target == null || player.arrowSight == null) return true;
        Transform sight = player.arrowSight.Transform;
        Vector2 along = Vector2.Normalize(new Vector2(sight.Right.X, sight.Right.Y));
        Vector2 towards = new Vector2(target.Position.X, target.Position.Y) - new Vector2(sight.Position.X, sight.Position.Y);
        float ahead = Vector2.Dot(towards, along);
        float beside = MathF.Abs(along.X * towards.Y - along.Y * towards.X);
        return ahead > 0f && beside <= AimSlack;
    }
}
