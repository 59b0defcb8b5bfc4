using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Prefabs.Menus;
using Quiver.Game.Scripts.Tutorials;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Tutorials;

/// <summary>A tutorial lesson, drawn as a trigger outline: <c>data-text</c> shows on a ribbon at the top of the screen while the hero is inside.</summary>
public sealed class TutorialHintTemplate : Template
{
    public const int CanvasSortOrder = 8;
    public static readonly Vector2 RibbonSize = new(1500f, 150f);

    public string text = "";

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
        MenuWidgets.Text(placement.Runtime, ribbon.Transform, "Text", text, MenuWidgets.Centre, new Vector2(0f, 8f), new Vector2(1300f, 90f), 40f);
        area.AddComponent<TutorialHint>().hint = ribbon.GameObject;
        return area;
    }
}
