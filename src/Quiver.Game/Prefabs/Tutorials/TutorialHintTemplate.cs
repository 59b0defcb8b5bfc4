using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>
/// A tutorial lesson, drawn as a trigger outline: <c>data-text</c> shows on a ribbon at the top of the
/// screen while the hero is inside (<c>data-otherHandText</c> when the touch controls have swapped sides). The bow lesson (<c>data-bowLesson="true"</c>) holds the hero and
/// walks from <c>data-text</c> (draw) through <c>data-aimText</c> (<c>data-aimInvertedText</c> for slingshot
/// aiming) with <c>data-target</c>, and <c>data-releaseText</c>.
/// </summary>
public sealed class TutorialHintTemplate : Template
{
    public const int CanvasSortOrder = 8;
    public static readonly Vector2 RibbonSize = new(1500f, 150f);

    public string text = "";
    public bool bowLesson;

    public override GameObject Build(Placement placement)
    {
        if (text.Length == 0) throw new InvalidOperationException($"Tutorial hint '{placement.Name}' has no words: give it data-text=\"…\".");
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);

        GameObject canvasObject = placement.Runtime.CreateObject(placement.Name + " ribbon");
        canvasObject.Layer = Layers.UI;
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = CanvasSortOrder;
        Image ribbon = MenuWidgets.Picture(placement.Runtime, canvasObject.Transform, "Hint", MenuArt.Hint, new Vector2(0.5f, 1f), new Vector2(0f, -220f), RibbonSize);
        Label words = MenuWidgets.Text(placement.Runtime, ribbon.Transform, "Text", text, MenuWidgets.Centre, new Vector2(0f, 8f), new Vector2(1300f, 90f), 40f);
        TutorialHint hint = area.AddComponent<TutorialHint>();
        (hint.hint, hint.label, hint.text) = (ribbon.GameObject, words, text);
        if (bowLesson) area.AddComponent<TutorialLesson>().label = words;
        return area;
    }
}
