/*
 * Checks when a Sprite calls the function that makes its pixels, and what the resulting
 * SpriteImage holds. Painter stands in as that function and counts its calls, so a test can tell a
 * fresh paint from a reused one.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class SpriteTests
{
    private sealed class Painter
    {
        public int Calls;

        public SpriteImage Paint()
        {
            Calls++;
            // One opaque pixel and one with alpha 128, so premultiplying must leave the first as
            // it is and change the second.
            return new SpriteImage(1, 2, 2, 1, [10, 20, 30, 255, 40, 50, 60, 128]);
        }
    }

    [Fact]
    public void A_sprite_that_lets_go_of_its_pixels_makes_the_same_ones_again_on_the_next_read()
    {
        var painter = new Painter();
        var sprite = new Sprite("patch", 4, 4, painter.Paint);
        var first = sprite.Image;

        sprite.ReleasePixels();
        Assert.False(sprite.IsRendered);
        var again = sprite.Image;

        Assert.Equal(2, painter.Calls);
        Assert.NotSame(first, again);
        Assert.Equal((first.OffsetX, first.OffsetY, first.Width, first.Height), (again.OffsetX, again.OffsetY, again.Width, again.Height));
        Assert.Equal(first.Rgba, again.Rgba);
        // whoever still holds the old pixels keeps a whole picture
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 128], first.Rgba);
    }

    [Fact]
    public void Making_pixels_many_at_once_skips_sprites_already_held_or_on_the_gpu()
    {
        var (held, uploaded, fresh) = (new Painter(), new Painter(), new Painter());
        var heldSprite = new Sprite("held", 4, 4, held.Paint);
        _ = heldSprite.Image;
        // Setting Texture marks the sprite as uploaded, although it has never been painted.
        var uploadedSprite = new Sprite("uploaded", 4, 4, uploaded.Paint) { Texture = new object() };
        var freshSprite = new Sprite("fresh", 4, 4, fresh.Paint);

        // The list holds one sprite twice and a null: the repeat must not paint again and the null
        // must be passed over.
        Sprite.RenderAll([heldSprite, uploadedSprite, freshSprite, freshSprite, null]);

        Assert.Equal((1, 0, 1), (held.Calls, uploaded.Calls, fresh.Calls));
        Assert.False(uploadedSprite.NeedsPixels);
        Assert.True(freshSprite.IsRendered);
    }

    [Fact]
    public void Premultiplied_pixels_carry_colour_times_alpha_rounded_and_leave_the_straight_ones_alone()
    {
        var image = new Painter().Paint();

        // The second pixel is scaled by 128/255: 40 gives 20.08, 50 gives 25.1 and 60 gives 30.1,
        // rounded to 20, 25 and 30.
        Assert.Equal([10, 20, 30, 255, 20, 25, 30, 128], image.Premultiplied);
        Assert.Same(image.Premultiplied, image.Premultiplied);
        Assert.Equal([10, 20, 30, 255, 40, 50, 60, 128], image.Rgba);
    }
}
