namespace Quiver.Engine.UI;

/// <summary>Interface text drawn in its rect. Not a raycast target unless asked, so labels never swallow taps.</summary>
public sealed class Label : Graphic
{
    public const float DefaultFontSize = 36f;

    private string text = "";
    private float fontSize = DefaultFontSize;
    private TextAlignment alignment = TextAlignment.MiddleCenter;
    private bool wrap = true;

    public Label() : base(raycastTarget: false) { }

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Font size must be 0 canvas units or more.");
            fontSize = value;
        }
    }

    public TextAlignment Alignment { get => alignment; set => alignment = value; }

    /// <summary>Break lines at the rect's width; otherwise lines run past it.</summary>
    public bool Wrap { get => wrap; set => wrap = value; }
}
