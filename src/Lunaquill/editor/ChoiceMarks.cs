using Engine;

namespace Lunaquill;

/// <summary>
/// Marks the buttons of a list whose choice is what the scene shows now. Each frame while the list shows it asks
/// what is shown and, when that changed, shows the marker child of every button whose choice it is, hides the
/// others' and gives the marked faces the chosen tint. So the marks follow every road that changes the choice:
/// taps, the colour editors, a doll dressed from its record. Nothing, or several buttons, may match. Each member
/// says what is shown and what a button chooses.
/// </summary>
public abstract class ChoiceMarks : Script
{
    public const string MarkerName = "Marker";

    /// <summary>The tint of a marked button's face (scene data).</summary>
    public Color chosenTint = Color.White;

    private object? marked;
    private bool stale = true;

    /// <summary>What the scene shows now, or null when there is nothing to mark.</summary>
    protected abstract object? Shown();

    /// <summary>What pressing <paramref name="button"/> would show.</summary>
    protected abstract object? ChoiceOf(SceneObject button);

    protected override void OnShown() => stale = true;

    protected override void OnFrame()
    {
        var now = Shown();
        if (!stale && Equals(now, marked)) return;
        stale = false;
        marked = now;
        foreach (var button in Owner.Children)
        {
            bool chosen = now is not null && Equals(ChoiceOf(button), now);
            button.FindChild(MarkerName)?.SetShown(chosen);
            if (button.GetScript<Image>() is { } face) face.Color = chosen ? chosenTint : Color.White;
        }
    }
}

/// <summary>The colour swatches of a doll part: the swatch whose colour the part wears, to the 8 bits a swatch has.</summary>
public sealed class SwatchMarks : ChoiceMarks
{
    /// <summary>The doll part the swatches tint (scene data).</summary>
    public string part = WardrobeCatalogue.Hair.PartNames[0];

    private PartTint? worn;

    protected override object? Shown() => (worn ??= new PartTint(part)).Tint(World) is { } tint ? Bytes(tint) : null;

    protected override object? ChoiceOf(SceneObject button) => button.GetScript<ColourSwatch>() is { } swatch ? Bytes(swatch.pickColor) : null;

    private static (int, int, int) Bytes(Color c) => (Byte(c.R), Byte(c.G), Byte(c.B));

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
