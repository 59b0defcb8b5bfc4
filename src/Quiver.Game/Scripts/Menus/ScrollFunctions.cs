using Quiver.Engine.Animation;
using Quiver.Engine.Core;

namespace Quiver.Game.Scripts.Menus;

/// <summary>Helpers of a scroll's animations: the small variant, closing, and switching itself off once closed.</summary>
public sealed class ScrollFunctions : Behaviour
{
    public const string IsSmallBool = "isSmall";
    public const string CloseTrigger = "close";

    public Animator? anim;
    public bool isSmall;

    public void CloseScroll() => anim?.SetTrigger(CloseTrigger);

    public void DeactivateSelf() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (isSmall) anim?.SetBool(IsSmallBool, true);
    }
}
