using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The room the item popup has for the picture of the item won. The picture shows at its own size, shrunk to fit
/// (keeping its shape) only when it is bigger than the room: a background is as big as the whole screen.
/// </summary>
internal sealed class ItemPreviewRoom : Script
{
    /// <summary>The largest size the preview may take (scene data).</summary>
    public Vector2 Room;

    /// <summary>Shrinks the preview's rectangle into the room when its picture is bigger.</summary>
    public void Fit()
    {
        var rect = Owner.Rect ?? throw new InvalidOperationException($"{Owner.Path}: the item preview has no layout rectangle.");
        var size = rect.Size;
        float scale = MathF.Min(1f, MathF.Min(Room.X / size.X, Room.Y / size.Y));
        if (scale < 1f) rect.SizeDelta -= size * (1f - scale);
    }
}
