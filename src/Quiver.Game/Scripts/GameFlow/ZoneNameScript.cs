using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.Routines;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.GameFlow;

/// <summary>
/// Shows the zone's name in large letters for a few seconds each time the hero walks in. A cutscene
/// that starts while the name is up (a boss's death, the bars of a fight's turn) fades it out at once,
/// so it never stands over what the cutscene shows.
/// </summary>
public sealed class ZoneNameScript : Behaviour
{
    /// <summary>Scaled seconds the name stays up; the first of overlapping delays to end hides it.</summary>
    public const float ShownSeconds = 5f;
    /// <summary>Scaled seconds the name takes to fade out when a cutscene starts.</summary>
    public const float GiveWaySeconds = 0.3f;

    public string nameOfTheZone = "";
    public GameObject? nameCanvas;
    public Label? textMesh;

    private GameManager? manager;
    private bool cutsceneWhenLastSeen;
    /// <summary>The letters' opacity before a fade, given back when it ends.</summary>
    private float lettersAlpha = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player) return;
        if (IsRoutineRunning(nameof(GiveWay)))
        {
            StopRoutine(nameof(GiveWay));
            RestoreLetters();
        }
        if (textMesh != null) textMesh.Text = nameOfTheZone;
        nameCanvas?.SetActive(true);
        manager ??= Runtime.Scene.FindObjectOfType<GameManager>();
        // The opening cutscene may still be on as the hero walks in: only one that starts later takes the name away.
        cutsceneWhenLastSeen = manager?.IsInCutscene ?? false;
        StartRoutine(nameof(Delay));
    }

    public IEnumerator<Wait> Delay()
    {
        yield return Wait.Seconds(ShownSeconds);
        nameCanvas?.SetActive(false);
    }

    public IEnumerator<Wait> GiveWay()
    {
        lettersAlpha = textMesh?.Color.A ?? 1f;
        for (float faded = 0f; faded < GiveWaySeconds; faded += Time.DeltaTime)
        {
            if (textMesh != null) textMesh.Color = textMesh.Color with { A = lettersAlpha * (1f - faded / GiveWaySeconds) };
            yield return Wait.Frame;
        }
        nameCanvas?.SetActive(false);
        RestoreLetters();
    }

    protected override void Update()
    {
        if (manager == null || nameCanvas == null || !nameCanvas.ActiveSelf) return;
        bool cutscene = manager.IsInCutscene;
        if (cutscene && !cutsceneWhenLastSeen && !IsRoutineRunning(nameof(GiveWay))) StartRoutine(nameof(GiveWay));
        cutsceneWhenLastSeen = cutscene;
    }

    private void RestoreLetters()
    {
        if (textMesh != null) textMesh.Color = textMesh.Color with { A = lettersAlpha };
    }
}
