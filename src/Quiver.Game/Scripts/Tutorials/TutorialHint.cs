using Quiver.Engine.Core;
using Quiver.Engine.Physics;
using Quiver.Engine.UI;
using Quiver.Game.Scripts.GameFlow;
using Quiver.Game.Scripts.Vocabulary;

namespace Quiver.Game.Scripts.Tutorials;

/// <summary>A tutorial area whose hint shows while the hero is inside it, in the words for the hand the touch controls are laid out for.</summary>
public sealed class TutorialHint : Behaviour
{
    public GameObject? hint;
    public Label? label;
    public string text = "";
    /// <summary>The words when the stick and the jump area have swapped sides, if they name a side.</summary>
    public string otherHandText = "";

    /// <summary>The words that fit the saved hand.</summary>
    public string Words => otherHandText.Length > 0 && SavedKeys.IsUsingInvertedUi.Read(Runtime.Preferences) != 0 ? otherHandText : text;

    protected override void Start() => hint?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (label != null) label.Text = Words;
        hint?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) hint?.SetActive(false);
    }
}
