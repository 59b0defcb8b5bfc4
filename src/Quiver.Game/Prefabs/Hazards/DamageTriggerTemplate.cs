using Quiver.Engine.Core;
using Quiver.Game.Scripts.Player;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Prefabs.Hazards;

/// <summary>
/// A pit's damage area, drawn as a trigger outline: the hero falling in is put back at
/// <c>data-respawnPosition</c>. With <see cref="respawnPoints"/> it is a large trigger that puts the
/// hero back at the nearest of them.
/// </summary>
public sealed class DamageTriggerTemplate : Template
{
    /// <summary>Names of respawn points placed earlier in the file, separated by commas.</summary>
    public string respawnPoints = "";

    public override GameObject Build(Placement placement)
    {
        GameObject area = TriggerArea.Create(placement, Tags.Untagged);
        DamageTriggerScript trigger = area.AddComponent<DamageTriggerScript>();
        foreach (string name in respawnPoints.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject point = placement.Runtime.Scene.Objects.FirstOrDefault(candidate => candidate.Name == name && !candidate.IsDestroyed)
                ?? throw new InvalidOperationException($"respawnPoints names '{name}', which is not placed before this trigger");
            trigger.respawnPositions.Add(point);
        }
        trigger.isLargeDamageTrigger = trigger.respawnPositions.Count > 0;
        return area;
    }
}
