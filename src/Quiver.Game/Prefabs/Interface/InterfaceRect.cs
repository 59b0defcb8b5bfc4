using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Interface;

/// <summary>Interface objects for scene builders: a rect on the UI layer, placed in canvas units, and the labels on them.</summary>
public static class InterfaceRect
{
    /// <summary>A rect stretched between two anchors (0..1 of the parent), offset and sized in canvas units.</summary>
    public static GameObject Create(GameRuntime runtime, Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        GameObject gameObject = runtime.CreateObject(name, parent);
        gameObject.Layer = Layers.UI;
        UIRect rect = gameObject.AddComponent<UIRect>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return gameObject;
    }

    /// <summary>A rect pinned to one anchor point of its parent.</summary>
    public static GameObject Create(GameRuntime runtime, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Create(runtime, parent, name, anchor, anchor, position, size);

    /// <summary>A centred label filling its object's rect.</summary>
    public static Label WithLabel(this GameObject gameObject, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Label label = gameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }
}
