/*
 * Checks the cache that keeps drawn sprites and made sounds on disk between launches. Opening a
 * new ArtCache on the same root stands for another launch, and counting the calls of the drawing
 * callback shows whether a result came from the file or was made again. Several tests spoil,
 * resize or block what is on disk in between, and expect the caller to get a good picture all the
 * same. xUnit builds a new instance of the class for each test, so each works in a root of its
 * own, which Dispose deletes.
 */
using Engine;

namespace Lunaquill.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), $"lunaquill-cache-test-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    /// <summary>
    /// The last sixteen numbers are 2 × 2 pixels of four bytes, with alphas of 255, 128 and 64, so
    /// a loss in partly transparent pixels would show as well.
    /// </summary>
    private static readonly SpriteImage Picture = new(3, 5, 2, 2, [1, 2, 3, 255, 4, 5, 6, 128, 7, 8, 9, 64, 10, 11, 12, 255]);

    /// <summary>
    /// Hands out the one shared Picture and counts the requests. As it is the same object each
    /// time, Assert.Same can tell a picture just drawn from one rebuilt out of a file.
    /// </summary>
    private sealed class Painter
    {
        public int Calls { get; private set; }

        public SpriteImage Paint()
        {
            Calls++;
            return Picture;
        }
    }

    [Fact]
    public void A_sprite_drawn_once_is_read_back_by_the_next_launch()
    {
        var first = new Painter();
        ArtCache.Open(root).GetOrRender("hair/3", 10, 10, first.Paint);

        var later = new Painter();
        var read = ArtCache.Open(root).GetOrRender("hair/3", 10, 10, later.Paint);

        Assert.Equal((1, 0), (first.Calls, later.Calls));
        Assert.Equal(WardrobeArtTests.Fingerprint(Picture), WardrobeArtTests.Fingerprint(read));
    }

    [Fact]
    public void Real_sprites_made_through_the_kit_round_trip_unchanged()
    {
        var cache = ArtCache.Open(root);
        var drawn = DollArt.NewFace().Image;
        var read = cache.GetOrRender("doll/face", DollArt.CanvasWidth, DollArt.CanvasHeight, () => drawn);
        var again = ArtCache.Open(root).GetOrRender("doll/face", DollArt.CanvasWidth, DollArt.CanvasHeight,
            () => throw new InvalidOperationException("should come from the cache"));
        // On a miss the caller gets the very object its callback made. The reopened cache has only
        // the file to go by, so its result is compared by content, and its callback throws if it
        // is asked to draw.
        Assert.Same(drawn, read);
        Assert.Equal(WardrobeArtTests.Fingerprint(drawn), WardrobeArtTests.Fingerprint(again));
    }

    public static TheoryData<string> Damage => ["empty", "short", "flipped pixel", "garbage"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_ignored_drawn_again_and_mended(string damage)
    {
        var cache = ArtCache.Open(root);
        cache.GetOrRender("eyes/1", 10, 10, new Painter().Paint);
        string file = cache.FileFor("eyes/1");
        var bytes = File.ReadAllBytes(file);
        // "short" loses its last three bytes. "flipped pixel" changes one bit and "garbage"
        // replaces each byte (0, 37, 74 and so on, wrapping at 256), both keeping the file's
        // length, so a check of the length alone would not catch them.
        File.WriteAllBytes(file, damage switch
        {
            "empty" => [],
            "short" => bytes[..(bytes.Length - 3)],
            "flipped pixel" => [.. bytes[..^4], (byte)(bytes[^4] ^ 0x40), .. bytes[^3..]],
            _ => [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 37))],
        });

        var painter = new Painter();
        var read = ArtCache.Open(root).GetOrRender("eyes/1", 10, 10, painter.Paint);
        Assert.Equal(1, painter.Calls);
        Assert.Same(Picture, read);

        // A third opening that draws nothing proves that the second one wrote a good file over the
        // damaged one.
        var mended = new Painter();
        ArtCache.Open(root).GetOrRender("eyes/1", 10, 10, mended.Paint);
        Assert.Equal(0, mended.Calls);
    }

    [Fact]
    public void A_clip_made_once_is_read_back_sample_for_sample_and_a_damaged_one_is_made_again()
    {
        int made = 0;
        AudioClip Make()
        {
            made++;
            return SoundArt.Recipes["unlock"]();
        }
        var first = ArtCache.Open(root).GetOrMake("unlock", Make);
        var read = ArtCache.Open(root).GetOrMake("unlock", Make);
        Assert.Equal(1, made);
        Assert.Equal((first.Name, first.SampleRate, first.Channels), (read.Name, read.SampleRate, read.Channels));
        Assert.Equal(first.Samples, read.Samples);

        var cache = ArtCache.Open(root);
        // Clips are filed under "sound/" plus their name, so the file is asked for with the prefix
        // although GetOrMake takes the bare name.
        string file = cache.FileFor("sound/unlock");
        var bytes = File.ReadAllBytes(file);
        bytes[^5] ^= 0x21;
        File.WriteAllBytes(file, bytes);
        // The file was damaged after this cache was opened, so the damage has to be noticed when
        // the clip is read, not just on opening.
        Assert.Equal(first.Samples, cache.GetOrMake("unlock", Make).Samples);
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_sprite_whose_size_changed_is_drawn_again()
    {
        ArtCache.Open(root).GetOrRender("shoes/2", 10, 10, new Painter().Paint);
        var painter = new Painter();
        // The file is intact and the name is the same; only the canvas width differs, 12 against
        // 10. A cached picture therefore counts only for the size it was drawn at.
        ArtCache.Open(root).GetOrRender("shoes/2", 12, 10, painter.Paint);
        Assert.Equal(1, painter.Calls);
    }

    [Fact]
    public void Opening_removes_the_folders_of_older_drawings_and_half_written_files()
    {
        Directory.CreateDirectory(Path.Combine(root, "v0"));
        File.WriteAllText(Path.Combine(root, "notes.txt"), "kept");
        Directory.CreateDirectory(Path.Combine(root, ArtCache.Version));
        // This name has the shape of a half-written cache file and must go, while "notes.tmp"
        // below must stay: cleaning up by the extension alone would delete files that are not the
        // cache's.
        File.WriteAllText(Path.Combine(root, ArtCache.Version, "hair_3.px.99.1.tmp"), "half");
        File.WriteAllText(Path.Combine(root, ArtCache.Version, "notes.tmp"), "not the cache's");

        ArtCache.Open(root);

        Assert.False(Directory.Exists(Path.Combine(root, "v0")));
        Assert.True(File.Exists(Path.Combine(root, "notes.txt")));
        Assert.Equal(["notes.tmp"], Directory.EnumerateFiles(Path.Combine(root, ArtCache.Version), "*.tmp").Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_only_turns_caching_off()
    {
        Directory.CreateDirectory(root);
        // A file already stands at the path given as the root, so no folder can be made there.
        string blocked = Path.Combine(root, "a-file");
        File.WriteAllText(blocked, "not a folder");

        var cache = ArtCache.Open(blocked);
        var painter = new Painter();
        var read = cache.GetOrRender("wings/1", 10, 10, painter.Paint);
        cache.GetOrRender("wings/1", 10, 10, painter.Paint);

        Assert.False(cache.Writable);
        Assert.Same(Picture, read);
        // Two calls, two drawings: with caching off, nothing is remembered in memory either.
        Assert.Equal(2, painter.Calls);
    }

    [Fact]
    public void Names_that_differ_only_in_punctuation_get_their_own_files()
    {
        var cache = ArtCache.Open(root);
        // Merely replacing the slash by an underscore would give both names the same file, and one
        // sprite would overwrite the other.
        Assert.NotEqual(cache.FileFor("hair/3"), cache.FileFor("hair_3"));
        Assert.Equal(Path.Combine(root, ArtCache.Version), Path.GetDirectoryName(cache.FileFor("a/b/c")));
    }
}
