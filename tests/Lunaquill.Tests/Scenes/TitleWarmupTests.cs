/*
 * Runs the artwork warm-up behind the title with real worker threads and checks its progress, its
 * bar, its stopping and its use of the cache. Held sprites block in their draw function until the
 * test releases permits, which lets a test freeze the work at a known count. Start hands the
 * warm-up to the title scene, and StepUntil then runs frames while the workers go on. Dispose
 * frees blocked workers before anything they use is taken down.
 */
using System.Diagnostics;
using Engine;

namespace Lunaquill.Tests.Scenes;

[Collection(ClassWideStateCollection.Name)]
public sealed class TitleWarmupTests : IDisposable
{
    /// <summary>How long a test waits for worker threads before it gives up (a guard, not a measured time).</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly GameHarness h = new();
    /// <summary>
    /// Starts at zero, so a held sprite cannot be finished until a test releases a permit.
    /// </summary>
    private readonly SemaphoreSlim permits = new(0);
    private readonly string root = Path.Combine(Path.GetTempPath(), $"lunaquill-warmup-test-{Guid.NewGuid():N}");
    private ArtWarmup? warmup;

    public void Dispose()
    {
        // A failed test can leave workers blocked in permits.Wait. Far more permits than any test
        // has sprites lets them return before the warm-up and the semaphore are disposed.
        permits.Release(10_000);
        warmup?.Dispose();
        permits.Dispose();
        h.Dispose();
        // Only the cache tests open a cache at this path, so the folder may not exist.
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    private static List<Sprite> Quick(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => TestArt.Sprite($"{prefix}/{i}"))];

    /// <summary>Sprites whose drawing waits for a permit from the test, so the test decides how far the making gets.</summary>
    private List<Sprite> Held(int count, Action? entered = null) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite($"held/{i}", 4, 4, () =>
        {
            // Runs on the drawing thread before it blocks, so a test can learn that a sprite has
            // been begun.
            entered?.Invoke();
            permits.Wait();
            return TestArt.Sprite("pixels").Image;
        }))];

    private ArtWarmup Start(IReadOnlyList<Sprite> first, IReadOnlyList<Sprite>? later = null, ArtCache? cache = null, int workers = 3)
    {
        // Kept in the field so that Dispose reaches it even when the test fails halfway.
        warmup = new ArtWarmup([new ArtGroup("test", first, later ?? [])], cache, workers);
        h.StartTitle(TestArt.Scene(), warmup);
        return warmup;
    }

    private void StepUntil(Func<bool> done, string what)
    {
        var patience = Stopwatch.StartNew();
        while (!done() && patience.Elapsed < Patience) h.Step();
        // Asks once more after the loop, so running out of time fails with the given message and a
        // condition met on the last frame still passes.
        Assert.True(done(), what);
    }

    /// <summary>
    /// Null when no bar is in the scene, which is how the tests tell that it is gone or never came.
    /// </summary>
    private SceneObject? Card => h.Find(WarmupBar.CardName);

    private string PercentShown => h.Get("WarmupPercent").GetScript<Text>()!.Value;

    [Fact]
    public void The_warm_up_reports_progress_from_0_to_1_and_ends_with_every_first_needed_sprite_made()
    {
        var first = Quick("first", 60);
        var later = Quick("later", 10);
        warmup = new ArtWarmup([new ArtGroup("test", first, later)], cache: null, workers: 3);
        // Read before the title starts, so this is the state of a warm-up that has not been run
        // yet.
        Assert.Equal((0f, false), (warmup.Progress, warmup.IsFinished));

        h.StartTitle(TestArt.Scene(), warmup);
        var seen = new List<float> { warmup.Progress };
        StepUntil(() =>
        {
            seen.Add(warmup.Progress);
            return warmup.IsFinished;
        }, "the warm-up did not finish");

        Assert.Equal(1f, warmup.Progress);
        // Equal to its own sorted copy means that progress never went down between two readings.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(first.Count, warmup.Total);
        Assert.All(first, s => Assert.True(s.IsRendered, $"{s.Name} was not made"));
        // Without a cache to keep them, what is needed only later is left for first use.
        Assert.All(later, s => Assert.False(s.IsRendered, $"{s.Name} was made and held"));
        Assert.Null(warmup.Failure);
    }

    [Fact]
    public void A_making_shows_the_bar_from_the_first_frame_fills_it_to_100_percent_then_takes_it_away()
    {
        var warm = Start(Held(10));
        Assert.NotNull(Card);
        Assert.Equal("0%", PercentShown);

        // Five permits for ten sprites stop the making at exactly half, so the 50% below cannot be
        // overtaken by a fast worker.
        permits.Release(5);
        StepUntil(() => warm.Done == 5, "five sprites were not made");
        h.Step(0.5);
        Assert.Equal("50%", PercentShown);

        permits.Release(5);
        StepUntil(() => warm.IsFinished, "the warm-up did not finish");
        h.Step();
        Assert.Equal("100%", PercentShown);
        Assert.NotNull(Card);

        // The full bar stays for HoldFull and then fades for FadeTime; the extra 0.05 seconds
        // carries the clock past the end of both.
        h.Step(WarmupBar.HoldFull + WarmupBar.FadeTime + 0.05);
        Assert.Null(Card);
    }

    [Fact]
    public void A_launch_with_nothing_to_make_never_shows_the_bar()
    {
        Start([]);
        Assert.Null(Card);
        h.Step(1.0);
        Assert.Null(Card);
    }

    [Fact]
    public void The_play_button_works_while_the_artwork_is_still_being_made()
    {
        var held = Held(6);
        var warm = Start(held);
        Assert.NotNull(Card);

        h.Press("StartBtn");

        Assert.Equal(EditorScene.Index, h.World.SceneIndex);
        // No permit has been released yet, so the six sprites are certainly unfinished when the
        // editor opens.
        Assert.False(warm.IsFinished);
        permits.Release(6);
        StepUntil(() => warm.IsFinished, "the warm-up did not finish behind the editor");
        Assert.All(held, s => Assert.True(s.IsRendered));
    }

    [Fact]
    public void Stopping_it_as_the_game_quits_finishes_the_sprites_in_hand_and_leaves_the_rest()
    {
        // One count for each of the two workers. A third sprite begun would signal past zero,
        // which throws.
        using var inHand = new CountdownEvent(2);
        var held = Held(20, () => inHand.Signal());
        var warm = Start(held, workers: 2);
        Assert.True(inHand.Wait(Patience), "the two workers did not begin");

        h.Host.Tap(Key.Escape);
        h.Step();
        Assert.True(h.World.QuitRequested);
        // Stop waits for the sprites in hand, and those wait for permits that this thread
        // releases, so calling it here directly would never return.
        var stopping = new Thread(warm.Stop);
        stopping.Start();
        // The permits must wait for this flag: released earlier, they could let a worker finish
        // its sprite and take up a third.
        Assert.True(SpinWait.SpinUntil(() => warm.IsStopping, Patience));
        permits.Release(2);

        Assert.True(stopping.Join(Patience), "stopping did not return");
        Assert.False(warm.IsRunning);
        Assert.Equal(2, warm.Done);
        Assert.Equal(2, held.Count(s => s.IsRendered));
        Assert.False(warm.IsFinished);
    }

    /// <summary>Sprites that are drawn through <paramref name="cache"/>, as the game's own are through its cache.</summary>
    private static List<Sprite> Cached(ArtCache cache, string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            string name = $"{prefix}/{i}";
            return new Sprite(name, 4, 4, () => cache.GetOrRender(name, 4, 4, () => TestArt.Sprite(name).Image));
        })];

    [Fact]
    public void With_a_cache_a_first_launch_makes_every_sprite_into_it_and_holds_none_of_them()
    {
        var cache = ArtCache.Open(root);
        var first = Cached(cache, "first", 12);
        var later = Cached(cache, "later", 12);
        var warm = Start(first, later, cache);

        StepUntil(() => warm.IsFinished, "the warm-up did not finish");

        // With a cache the 12 later sprites count as well as the 12 first ones; without one the
        // total is the first list alone.
        Assert.Equal(24, warm.Total);
        Assert.All(first.Concat(later), s => Assert.True(cache.Has(s.Name), $"{s.Name} is not in the cache"));
        Assert.All(first.Concat(later), s => Assert.False(s.IsRendered, $"{s.Name} is held in memory"));
    }

    [Fact]
    public void A_launch_that_finds_everything_in_the_cache_shows_no_bar_and_makes_nothing_ahead()
    {
        var earlier = ArtCache.Open(root);
        // Reading Image forces the drawing, which goes through GetOrRender and so fills the
        // folder.
        foreach (var s in Cached(earlier, "first", 12).Concat(Cached(earlier, "later", 12))) _ = s.Image;

        // A second cache on the same folder and new Sprite objects stand for a new launch: the
        // files are there, but nothing is in memory.
        var cache = ArtCache.Open(root);
        var first = Cached(cache, "first", 12);
        var later = Cached(cache, "later", 12);
        var warm = Start(first, later, cache);
        var shown = new List<bool>();
        // The card is looked for after each frame, so a bar that flashes up briefly is caught too.
        for (int frame = 0; frame < 40; frame++)
        {
            h.Step();
            shown.Add(Card is not null);
        }

        Assert.Equal((0, true), (warm.Total, warm.IsFinished));
        Assert.DoesNotContain(true, shown);
        Assert.All(first.Concat(later), s => Assert.False(s.IsRendered, $"{s.Name} was read ahead"));
    }
}
