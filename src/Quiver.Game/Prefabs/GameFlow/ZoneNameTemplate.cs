using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Bosses;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>A trigger outline that shows the zone's name (<c>data-nameOfTheZone</c>) in large letters as the hero walks in.</summary>
public sealed class ZoneNameTemplate : Template
{
    public const float NameSize = 120f;
    /// <summary>Canvas units between a boss's name plate and the top of the zone's name.</summary>
    private const float GapBelowBossName = 24f;

    private static readonly Color Letters = new(1f, 0.97f, 0.88f, 1f);

    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);
        ZoneNameScript zone = area.AddComponent<ZoneNameScript>();

        GameObject root = placement.Runtime.CreateObject(placement.Name + "Canvas");
        root.Layer = Layers.UI;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 3;
        // Hung from the top below where a boss's bar and name sit, so the two never meet on any screen shape.
        var size = new Vector2(1600f, NameSize * 1.5f);
        var position = new Vector2(0f, -(BossHealthBar.NameBandBottom + GapBelowBossName + size.Y / 2f));
        GameObject holder = InterfaceRect.Create(placement.Runtime, root.Transform, "ZoneName", new Vector2(0.5f, 1f), position, size);
        zone.textMesh = holder.WithLabel("", NameSize, Letters);
        zone.nameCanvas = root;
        root.SetActive(false);
        return area;
    }
}
