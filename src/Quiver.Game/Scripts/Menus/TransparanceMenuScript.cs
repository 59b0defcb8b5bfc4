using Quiver.Engine.Animation;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Menus;

/// <summary>The story painting scrubbed by the menu camera's height: its animation does not play, its frame follows the camera.</summary>
public sealed class TransparanceMenuScript : Behaviour
{
    public const string StoryState = "Story_animaiton_1";

    public Transform? camPosition;
    public Animator? anim;
    public float minValue = 30f;
    public float maxValue = 50f;
    public float differenceValue;
    public float oneStep;
    public float result;

    protected override void Start()
    {
        if (anim != null) anim.Speed = 0f;
    }

    protected override void Update()
    {
        if (camPosition == null || anim == null) return;
        differenceValue = maxValue - minValue;
        oneStep = 1f / differenceValue;
        result = (camPosition.Position.Y - minValue) * oneStep;
        anim.Play(StoryState, Animator.AnyLayer, result);
    }
}
