/*
 * Draws the items of each wardrobe list except wings and checks that their visible pixels fall
 * inside the doll's grip rectangle, after turning the grip into canvas pixels.
 */
using Engine;

namespace Lunaquill.Tests;

public class DollGripTests
{
    public static TheoryData<string> ListsButWings => [.. Enum.GetNames<WardrobeList>().Where(n => n != "Wings")];

    [Theory]
    [MemberData(nameof(ListsButWings))]
    public void Everything_a_doll_can_wear_but_wings_is_drawn_inside_its_grip(string name)
    {
        var grip = Creator.PlacedGrip;
        // the grip in canvas pixels from the top left
        float left = grip.X + DollArt.CanvasWidth / 2f, right = grip.Right + DollArt.CanvasWidth / 2f;
        // Grip y grows upward from the canvas centre, pixel y downward from the top, hence the
        // subtraction.
        float top = DollArt.CanvasHeight / 2f - grip.Top, bottom = DollArt.CanvasHeight / 2f - grip.Y;
        var parts = WardrobeArt.Parts(Enum.Parse<WardrobeList>(name));
        Sprite.RenderAll(parts);
        foreach (var part in parts.Skip(1))
        {
            var img = part!.Image;
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                {
                    // Pixels with alpha below 16 of 255 count as blank, so faint edges may spill
                    // over.
                    if (img.Rgba[(y * img.Width + x) * 4 + 3] < 16) continue;
                    float cx = img.OffsetX + x + 0.5f, cy = img.OffsetY + y + 0.5f;
                    Assert.True(cx >= left && cx <= right && cy >= top && cy <= bottom, $"{part.Name} draws at ({cx}, {cy}), outside the grip");
                }
        }
    }
}
