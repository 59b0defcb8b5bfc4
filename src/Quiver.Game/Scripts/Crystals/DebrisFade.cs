using Quiver.Engine.Core;
using Quiver.Engine.Rendering;

namespace Quiver.Game.Scripts.Crystals;

/// <summary>A broken shard's debris: it fades while it tumbles and is removed once invisible, so spent pieces do not pile up.</summary>
public sealed class DebrisFade : Behaviour
{
    /// <summary>Scaled seconds from breaking until the piece is gone.</summary>
    public float fadeSeconds = 1.2f;
    public PolygonRenderer? graphic;
    public float age;

    [NonSerialized] private Color fill;
    [NonSerialized] private Color top;
    [NonSerialized] private Color edge;

    protected override void OnEnable()
    {
        age = 0f;
        if (graphic == null) return;
        fill = graphic.Color;
        top = graphic.TopColor;
        edge = graphic.EdgeColor;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= fadeSeconds)
        {
            Destroy(GameObject);
            return;
        }
        if (graphic == null) return;
        float left = 1f - age / fadeSeconds;
        graphic.Color = fill.WithAlpha(fill.A * left);
        graphic.TopColor = top.WithAlpha(top.A * left);
        graphic.EdgeColor = edge.WithAlpha(edge.A * left);
    }
}
