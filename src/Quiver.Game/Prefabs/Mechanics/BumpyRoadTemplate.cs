using System.Numerics;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Game.Scripts.Level;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Mechanics;

/// <summary>
/// A cobbled stretch of road that heaves: the hero coming near sets off a swell that rolls along it towards the hero,
/// lifting each cobble by its distance from the crest. Placed by its picture's box: the width is the road, the top its
/// surface, the height how deep the cobbles reach into the soil.
/// </summary>
public sealed class BumpyRoadTemplate : Template
{
    /// <summary>Units the cobble under the crest rises.</summary>
    public float swell = 1f;
    /// <summary>Units before the road where the hero sets the swell off.</summary>
    public float triggerLead = 2f;
    public float cobbleWidth = 0.6f;

    /// <summary>
    /// The crest runs this far below the lifted cobbles, so the swell's top is rounded rather than a point. The cobbles'
    /// holder is squashed upright by the swell's share of the road's ten-unit reach: the road lays each cobble up to ten of
    /// its units deep, and in the holder's units that is the height of the swell.
    /// </summary>
    private const float CrestDepth = 3f;

    public override GameObject Build(Placement placement)
    {
        var runtime = placement.Runtime;
        float length = placement.Size.X;
        float depth = placement.Size.Y;
        if (swell <= 0f || swell >= BumpyRoadScript.DeepestBump - CrestDepth)
            throw new InvalidOperationException($"'{placement.Name}': swell must be above 0 and below {BumpyRoadScript.DeepestBump - CrestDepth} units");
        int count = Math.Max(1, (int)MathF.Round(length / cobbleWidth));
        float width = length / count;
        float squash = swell / (BumpyRoadScript.DeepestBump - CrestDepth);

        GameObject road = placement.CreateObject(new Vector2(placement.Min.X, placement.Max.Y));
        Transform cobbles = runtime.CreateObject("Cobbles", road.Transform).Transform;
        cobbles.LocalPosition = new Vector3(0f, squash * BumpyRoadScript.DeepestBump, 0f);
        cobbles.LocalScale = new Vector3(1f, squash, 1f);

        GameObject crest = runtime.CreateObject("Swell", road.Transform);
        crest.Transform.LocalPosition = new Vector3(length + BumpyRoadScript.DeepestBump, swell - CrestDepth, 0f);
        BumpyRoadScript heave = crest.AddComponent<BumpyRoadScript>();
        for (int i = 0; i < count; i++)
        {
            Transform bump = runtime.CreateObject("Bump", cobbles).Transform;
            bump.LocalPosition = new Vector3(width * (i + 0.5f), -BumpyRoadScript.DeepestBump, 0f);
            heave.bumpParts.Add(bump);
            GameObject cobble = runtime.CreateObject("Cobble", bump);
            cobble.Transform.LocalScale = new Vector3(1f, 1f / squash, 1f);
            cobble.Tag = Tags.Ground;
            cobble.Layer = Layers.Platform;
            cobble.WithBox(new Vector2(width, depth), new Vector2(0f, -depth * 0.5f));
            SpriteRenderer stone = cobble.AddComponent<SpriteRenderer>();
            stone.Sprite = MechanicsArt.Cobble;
            stone.Size = new Vector2(width, depth);
            stone.Pivot = new Vector2(0.5f, 1f);
            stone.FlipX = i % 2 == 1;
            stone.SortingOrder = MechanicsArt.SortingOrder;
        }
        crest.SetActive(false);

        GameObject area = MechanicsParts.Tripline(placement, placement.Name + "Trigger", new Vector2(placement.Min.X - triggerLead, placement.Max.Y));
        area.AddComponent<ActivatorScript>().objectToActivate = crest;
        return road;
    }
}
