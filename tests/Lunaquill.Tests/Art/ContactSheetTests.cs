/*
 * Writes two wardrobe icon lists as contact sheets into a temporary folder, then checks the file
 * names and the measurements of one decoded sheet.
 */
using SkiaSharp;

namespace Lunaquill.Tests.Art;

public sealed class ContactSheetTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"lunaquill-sheets-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Each_list_becomes_one_png_with_a_cell_per_item()
    {
        var shoes = WardrobeArt.Icons(WardrobeList.Shoes);
        var wings = WardrobeArt.Icons(WardrobeList.Wings);
        ContactSheet.Write(dir, [("shoes", shoes), ("wings", wings)]);

        Assert.Equal(["shoes.png", "wings.png"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        using var sheet = SKBitmap.Decode(Path.Combine(dir, "shoes.png"));
        // eight cells a row, each a little wider than an icon
        Assert.InRange(sheet.Width, 8 * WardrobeArt.IconSize, 8 * (WardrobeArt.IconSize + 40));
        // Rounds up to whole rows: 8 icons give 15 / 8 = 1 row, 9 give 16 / 8 = 2. The height
        // limits leave up to 80 pixels a row beyond the icon.
        int rows = (shoes.Count + 7) / 8;
        Assert.InRange(sheet.Height, rows * WardrobeArt.IconSize, rows * (WardrobeArt.IconSize + 80));
    }
}
