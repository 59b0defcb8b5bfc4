namespace Quiver.Engine.UI;

/// <summary>A sprite (or a plain colour when it has none) stretched over its rect, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private string? sprite;
    private float fillAmount = 1f;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private FillOrigin fillOrigin = FillOrigin.Left;
    private bool fillClockwise = true;
    private bool preserveAspect;

    public Image() : base(raycastTarget: true) { }

    /// <summary>Sprite id, resolved by the host; null draws the colour alone.</summary>
    public string? Sprite { get => sprite; set => sprite = value; }

    /// <summary>Shown part, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    public FillMethod FillMethod { get => fillMethod; set => fillMethod = value; }

    public FillOrigin FillOrigin { get => fillOrigin; set => fillOrigin = value; }

    /// <summary>Direction of a radial sweep.</summary>
    public bool FillClockwise { get => fillClockwise; set => fillClockwise = value; }

    /// <summary>Fit the sprite inside the rect with its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get => preserveAspect; set => preserveAspect = value; }
}
