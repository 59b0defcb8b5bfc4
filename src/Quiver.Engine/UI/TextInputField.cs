using Quiver.Engine.Input;

namespace Quiver.Engine.UI;

/// <summary>
/// A one-line text box. A click focuses it; while focused it takes the characters typed each frame
/// (control characters are ignored), Backspace deletes the last character and Enter submits
/// (OnSubmit with the text) and ends the focus, as does a finger landing anywhere else or the field
/// stopping to take part.
/// The optional label shows the text, the optional placeholder is enabled while the text is empty.
/// </summary>
public sealed class TextInputField : Selectable
{
    private string text = "";
    private int characterLimit;
    private Label? textLabel;
    private Graphic? placeholder;
    // Not readonly: clones copy the bindings.
    private InterfaceValueEvent<string> onValueChanged = new();
    private InterfaceValueEvent<string> onSubmit = new();

    public string Text
    {
        get => text;
        set
        {
            string limited = Limit(value ?? "");
            if (limited == text) return;
            text = limited;
            ShowText();
            if (IsAttached) onValueChanged.Invoke(this, nameof(OnValueChanged), text);
        }
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Character limit must be 0 (none) or more.");
            characterLimit = value;
            Text = text;
        }
    }

    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            ShowText();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    public bool IsFocused => ReferenceEquals(IsAttached ? Runtime.Interface.FocusedField : null, this);

    public InterfaceValueEvent<string> OnValueChanged => onValueChanged;

    public InterfaceValueEvent<string> OnSubmit => onSubmit;

    public void Clear() => Text = "";

    public void Focus()
    {
        if (IsLive && Interactable) Runtime.Interface.FocusedField = this;
    }

    public void Unfocus()
    {
        if (IsFocused) Runtime.Interface.FocusedField = null;
    }

    private protected override void OnFingerUp(bool over)
    {
        if (over) Focus();
    }

    private protected override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live) ShowText();
    }

    /// <summary>Applies this frame's keyboard input while focused.</summary>
    internal void Type(InputState input)
    {
        string typed = text;
        IReadOnlyList<char> characters = input.TypedCharacters;
        for (int i = 0; i < characters.Count; i++)
            if (!char.IsControl(characters[i])) typed += characters[i];
        if (input.GetKeyDown(Key.Backspace) && typed.Length > 0)
            typed = typed[..(typed.Length >= 2 && char.IsSurrogatePair(typed[^2], typed[^1]) ? typed.Length - 2 : typed.Length - 1)];
        Text = typed;
        if (!input.GetKeyDown(Key.Enter) || !IsLive) return;
        Unfocus();
        onSubmit.Invoke(this, nameof(OnSubmit), text);
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;

    private void ShowText()
    {
        if (textLabel) textLabel!.Text = text;
        if (placeholder) placeholder!.Enabled = text.Length == 0;
    }
}
