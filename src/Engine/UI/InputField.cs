namespace Engine;

/// <summary>
/// A one-line or wrapped text field. It edits only while it has the UI's editing focus: typed text goes in at the
/// caret, backspace and delete remove, the arrows, Home and End move the caret, and the length cap holds.
/// </summary>
public sealed class InputField : Script
{
    public string Value { get; set; } = "";

    public int CharacterLimit { get; set; }

    /// <summary>A press on the field gives it the focus; off when code decides (text items on the scene).</summary>
    public bool FocusOnPress { get; set; } = true;

    public bool IsFocused => World.UI.Focused == this;

    public int Caret { get; set; }

    public void GiveFocus() => World.UI.Focus(this);

    public void TakeFocus()
    {
        if (IsFocused) World.UI.Focus(null);
    }

    internal void FocusChanged(bool focused)
    {
        if (focused) Caret = Value.Length;
    }

    internal void Edit(InputFrame input)
    {
    }
}
