using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.GameFlow;

/// <summary>A trigger outline that shows the zone's name (<c>data-nameOfTheZone</c>) in large letters low on the screen as the hero walks in.</summary>
public sealed class ZoneNameTemplate : Template
{
    public const float NameSize = 100f;
    /// <summary>
    /// Share of the screen's height, from the bottom, of the name's middle: halfway down the earth below
    /// the run (the camera keeps the ground line about a third up the screen), where no boss, boss bar or
    /// hazard ever is; small enough to pass between the stick and the jump button on a 4:3 screen.
    /// </summary>
    public const float HeightOnScreen = 0.17f;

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
        // Spans the gap between the stick's resting base and the jump button, whatever the screen's width.
        float left = TouchControls.StickInset.X + TouchControls.StickBaseSize / 2f;
        float right = -TouchControls.JumpInset.X + TouchControls.JumpButtonSize / 2f;
        GameObject holder = InterfaceRect.Create(placement.Runtime, root.Transform, "ZoneName", new Vector2(0f, HeightOnScreen), new Vector2(1f, HeightOnScreen),
            new Vector2((left - right) / 2f, 0f), new Vector2(-(left + right), NameSize * 1.5f));
        zone.textMesh = holder.WithLabel("", NameSize, Letters);
        zone.nameCanvas = root;
        root.SetActive(false);
        return area;
    }
}
