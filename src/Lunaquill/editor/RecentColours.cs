using Engine;

namespace Lunaquill;

/// <summary>
/// The last colours the colour editors applied, newest first, at most <see cref="Most"/>, kept in the store as
/// "#RRGGBB" words joined by commas. The row of buttons under an editor's sliders shows them; a tap on one puts
/// it on the sliders. The hair and wing editors share the one list.
/// </summary>
internal sealed class RecentColours : Script
{
    public const string Key = "lq.colours.recent";
    public const int Most = 8;

    /// <summary>The editor whose sliders a tap sets (scene data).</summary>
    public ColourEditor? editor;

    public static IReadOnlyList<(byte R, byte G, byte B)> Read(PrefStore store) =>
        [.. store.GetString(Key).Split(',').Select(HexColour.Parse).OfType<(byte, byte, byte)>().Take(Most)];

    /// <summary>Puts <paramref name="colour"/> first, once, and lets the oldest go past <see cref="Most"/>.</summary>
    public static void Use(PrefStore store, (byte R, byte G, byte B) colour)
    {
        var kept = Read(store).Where(c => c != colour).Prepend(colour).Take(Most);
        store.SetString(Key, string.Join(",", kept.Select(HexColour.Format)));
    }

    protected override void OnCreated()
    {
        foreach (var button in Owner.Children)
        {
            var b = button;
            (b.GetScript<Button>() ?? throw new InvalidOperationException($"{b.Path}: a recent colour is a button.")).AddHandler(() => Take(b.SiblingIndex));
        }
    }

    protected override void OnFrame()
    {
        var colours = Read(World.Store);
        for (int i = 0; i < Owner.ChildCount; i++)
        {
            var button = Owner.GetChild(i);
            button.SetShown(i < colours.Count);
            if (i < colours.Count && button.ChildCount > 0 && button.GetChild(0).GetScript<Image>() is { } disc)
                disc.Color = Color.FromBytes(colours[i].R, colours[i].G, colours[i].B);
        }
    }

    private void Take(int i)
    {
        var colours = Read(World.Store);
        if (i >= colours.Count || editor is null) return;
        editor.SetColour(colours[i]);
        SoundManager.instance?.OnButtonTap();
    }
}
