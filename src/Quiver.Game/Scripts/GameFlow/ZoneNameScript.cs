using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>Shows the zone's name in large letters for a few seconds each time the hero walks in.</summary>
public sealed class ZoneNameScript : Behaviour
{
    /// <summary>Scaled seconds the name stays up; the first of overlapping delays to end hides it.</summary>
    public const float ShownSeconds = 5f;

    public string nameOfTheZone = "";
    public GameObject? nameCanvas;
    public Label? textMesh;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player) return;
        if (textMesh != null) textMesh.Text = nameOfTheZone;
        nameCanvas?.SetActive(true);
        StartRoutine(nameof(Delay));
    }

    public IEnumerator<Wait> Delay()
    {
        yield return Wait.Seconds(ShownSeconds);
        nameCanvas?.SetActive(false);
    }
}
