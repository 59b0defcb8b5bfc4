using System.Numerics;
using Quiver.Engine.Animation;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Hero;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Vocabulary;
using Quiver.Game.Sounds.Library;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>
/// The end of the tutorial, drawn as a trigger outline at the forest's edge: the hero running in fades
/// into the first level. It brings the tutorial's skip sign and its fade to black; a returning player
/// (any saved checkpoint) goes on to the first level at once.
/// </summary>
public sealed class TutorialEndTemplate : Template
{
    public const int CanvasSortOrder = 9;

    public static AnimatorController Fade { get; } = Controller.Build("tutorial fade", c => c
        .Trigger(TutorialScene.FadeTrigger)
        .State("clear", Clip.Named("clear").Active("FadeToBlack", (0f, false)))
        .State("fading", Clip.Named("fading").Active("FadeToBlack", (0f, true)).Alpha("FadeToBlack", (0f, 0f), (TutorialScene.FadeSeconds, 1f)))
        .Any().To("fading").When.Trigger(TutorialScene.FadeTrigger));

    public override GameObject Build(Placement placement)
    {
        GameObject end = TriggerArea.Create(placement, Tags.Untagged);
        TutorialScene tutorial = end.AddComponent<TutorialScene>();
        Transform sounds = end.Transform;
        tutorial.jumpSfx = HeroBuilder.Sound(placement.Runtime, sounds, "SFX_tutorialJump", SoundIds.Jump);
        tutorial.landingSfx = HeroBuilder.Sound(placement.Runtime, sounds, "SFX_tutorialLanding", SoundIds.Landing);
        tutorial.arrowDraw = HeroBuilder.Sound(placement.Runtime, sounds, "SFX_tutorialDraw", SoundIds.Draw);
        tutorial.arrowFly = HeroBuilder.Sound(placement.Runtime, sounds, "SFX_tutorialRelease", SoundIds.Release);

        GameObject root = placement.Runtime.CreateObject("TutorialCanvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = CanvasSortOrder;
        tutorial.tutorialAnim = root.AddComponent<Animator>();
        tutorial.tutorialAnim.Controller = Fade;
        tutorial.skipSign = MenuWidgets.Sign(placement.Runtime, root.Transform, "Skip", new Vector2(1f, 1f), new Vector2(-340f, -90f), new Vector2(240f, 96f), tutorial, nameof(TutorialScene.Skip)).GameObject;
        GameObject fade = InterfaceRect.Create(placement.Runtime, root.Transform, "FadeToBlack", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fade.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.04f, 0f);
        fade.SetActive(false);
        return end;
    }
}
