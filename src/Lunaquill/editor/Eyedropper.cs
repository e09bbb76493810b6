using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The colour editor's dropper, on the screen-wide press catcher that shows while picking: the dropper's button
/// puts the editor's card aside and shows the scene itself; a loupe
/// beside the pointer shows the pixels under it, much enlarged, the middle one framed; a press takes that
/// middle pixel's colour onto the editor's sliders and brings the card back. The pixels are read from the last
/// drawn frame of the screen, so whatever shows there (the doll, a background, a sticker) can be picked.
/// </summary>
internal sealed class Eyedropper : Script
{
    /// <summary>Pixels the loupe shows along each side; odd, so one lies in the middle.</summary>
    public const int Span = 9;

    /// <summary>Where the loupe's centre sits from the pointer, in screen pixels, clear of what is picked.</summary>
    private static readonly Vector2 LoupeOffset = new(-110f, 110f);

    /// <summary>The editor the picked colour goes to (scene data).</summary>
    public ColourEditor? editor;

    /// <summary>The dropper's button in the editor's card (scene data).</summary>
    public SceneObject? button;

    /// <summary>The loupe, whose children are its Span × Span cells, row by row from the top (scene data).</summary>
    public SceneObject? loupe;

    /// <summary>What picking puts aside: the editor's card and its dimmed backdrop (scene data).</summary>
    public List<SceneObject> aside = [];

    protected override void OnCreated()
    {
        Button(button ?? throw new InvalidOperationException($"{Owner.Path}: the dropper's button is not set.")).AddHandler(Begin);
        Button(Owner).AddHandler(Pick);
    }

    /// <summary>The colour of the screen pixel at <paramref name="at"/> (origin lower left) in the last frame drawn.</summary>
    public static (byte R, byte G, byte B) PixelAt(World world, Vector2 at)
    {
        var image = ScreenCapture.ReadRect(world.Host.Renderer, (int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), 1, 1);
        return image[0, 0];
    }

    private void Begin()
    {
        SoundManager.instance?.OnButtonTap();
        foreach (var o in aside) o.SetShown(false);
        Owner.SetShown(true);
        Follow();
    }

    private void Pick()
    {
        editor?.SetColour(PixelAt(World, World.Input.Pointer));
        SoundManager.instance?.OnButtonTap();
        Owner.SetShown(false);
    }

    /// <summary>Picking ends, picked or not: the card comes back.</summary>
    protected override void OnHidden()
    {
        foreach (var o in aside) o.SetShown(true);
    }

    protected override void OnFrame()
    {
        // Escape puts the dropper down without a colour.
        if (World.Input.KeysPressed.Contains(Key.Escape)) Owner.SetShown(false);
        else Follow();
    }

    /// <summary>The loupe beside the pointer (below it near the top of the screen), showing the pixels around it.</summary>
    private void Follow()
    {
        if (loupe?.Rect is not { } rect) return;
        var at = World.Input.Pointer;
        var offset = LoupeOffset;
        if (at.Y + offset.Y + rect.Size.Y / 2 > World.Screen.Height) offset.Y = -offset.Y;
        if (at.X + offset.X - rect.Size.X / 2 < 0f) offset.X = -offset.X;
        rect.AnchoredPosition = at + offset;
        int half = Span / 2;
        var pixels = ScreenCapture.ReadRect(World.Host.Renderer, (int)MathF.Floor(at.X) - half, (int)MathF.Floor(at.Y) - half, Span, Span);
        for (int row = 0; row < Span; row++)
            for (int column = 0; column < Span; column++)
                if (loupe.GetChild(row * Span + column).GetScript<Image>() is { } cell)
                {
                    var (r, g, b) = pixels[column, row];
                    cell.Color = Color.FromBytes(r, g, b);
                }
    }

    private static Button Button(SceneObject o) =>
        o.GetScript<Button>() ?? throw new InvalidOperationException($"{o.Path}: the dropper needs a Button here.");
}
