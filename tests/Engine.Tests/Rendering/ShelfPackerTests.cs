/*
 * Drives ShelfPacker only through the places it hands out: a long run of random sizes, sizes that
 * can have no place, and a short sequence traced by hand. Place gives the corner of the new
 * rectangle, or null when it refuses.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Places_lie_inside_the_page_and_never_overlap_until_it_is_full()
    {
        var packer = new ShelfPacker(256);
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        int refused = 0;
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 90), h = random.Next(1, 90);
            if (packer.Place(w, h) is not var (x, y))
            {
                refused++;
                continue;
            }
            Assert.True(x >= 0 && y >= 0 && x + w <= 256 && y + h <= 256, $"({x}, {y}) {w} x {h} leaves the page");
            // Rectangles overlap only when their spans cross on both axes. The strict comparisons
            // let neighbours share an edge.
            Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
            placed.Add((x, y, w, h));
        }
        Assert.True(refused > 0 && placed.Count > 20, $"{placed.Count} placed, {refused} refused");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(65, 10)]
    [InlineData(10, 65)]
    public void A_rectangle_of_no_size_or_larger_than_the_page_gets_no_place(int width, int height) =>
        Assert.Null(new ShelfPacker(64).Place(width, height));

    [Fact]
    public void A_short_picture_takes_a_far_taller_row_only_once_there_is_no_room_for_a_new_one()
    {
        var packer = new ShelfPacker(100);
        Assert.Equal((0, 0), packer.Place(10, 60));
        Assert.Equal((0, 60), packer.Place(10, 20));
        Assert.Equal((10, 60), packer.Place(10, 15));
        Assert.Equal((0, 80), packer.Place(10, 10));
        // The rows now end at 60, 80 and 90, leaving 10 free. A height of 11 needs more, so it
        // joins the 20-high row at x 20.
        Assert.Equal((20, 60), packer.Place(10, 11));
    }
}
