using Engine;

namespace Lunaquill;

/// <summary>
/// Makes the artwork ahead on worker threads while the title shows, so that a first launch's editor finds its
/// pictures ready. With an art cache it makes every sprite the cache lacks, first-needed ones first, and lets
/// each go again once kept (reading it back later is quick, and memory follows what is on screen); without one it
/// makes only the first-needed sprites and holds them. The main loop never waits for it: a sprite the game wants
/// while a worker is making it is made once and shared. Stopping lets the sprites in hand finish and leaves the
/// rest to be made on first use, as they would be without it.
/// </summary>
internal sealed class ArtWarmup : IDisposable
{
    private readonly IReadOnlyList<ArtGroup> groups;
    private readonly ArtCache? cache;
    private readonly int workerCount;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Thread> workers = [];
    private Sprite[] jobs = [];
    private int next, done;
    private Exception? failure;
    private bool planned, started, intoCache, disposed;

    /// <param name="workers">Worker threads; by default one for every core but two.</param>
    public ArtWarmup(IReadOnlyList<ArtGroup> groups, ArtCache? cache, int workers = 0)
    {
        this.groups = groups;
        this.cache = cache;
        // Two cores stay free: the main loop's, and one for the graphics driver, which on a software renderer
        // draws and presents the title's frames on threads of its own (the workers' lower priority is not
        // honoured everywhere). With every core busy the title's frames stalled behind the making.
        workerCount = workers > 0 ? workers : Math.Max(1, Environment.ProcessorCount - 2);
    }

    /// <summary>Sprites it set out to make (0 before it starts, and on a launch that finds everything kept).</summary>
    public int Total => jobs.Length;

    /// <summary>Sprites made so far; only ever grows.</summary>
    public int Done => Volatile.Read(ref done);

    /// <summary>From 0 before the start to 1 when everything is made.</summary>
    public float Progress => Total == 0 ? (IsFinished ? 1f : 0f) : (float)Done / Total;

    public bool IsFinished => started && Done == Total;

    public bool IsStopping => stop.IsCancellationRequested;

    /// <summary>True while any worker is still at work.</summary>
    public bool IsRunning => workers.Any(t => t.IsAlive);

    /// <summary>The first drawing that failed, if any; the sprite fails again, with the same error, on first use.</summary>
    public Exception? Failure => Volatile.Read(ref failure);

    /// <summary>Looks what is missing, so <see cref="Total"/> says how much there is to make; later calls do nothing.</summary>
    public void Plan()
    {
        if (planned) return;
        planned = true;
        intoCache = cache is { Writable: true };
        jobs = [.. ToMake()];
    }

    /// <summary>Sets the workers on what is missing; later calls do nothing.</summary>
    public void Start()
    {
        if (started || IsStopping) return;
        Plan();
        started = true;
        if (jobs.Length == 0) return;
        for (int i = 0; i < Math.Min(workerCount, jobs.Length); i++)
        {
            var worker = new Thread(Work) { IsBackground = true, Name = $"art warm-up {i + 1}", Priority = ThreadPriority.BelowNormal };
            workers.Add(worker);
            worker.Start();
        }
    }

    /// <summary>Stops taking new sprites and waits for the workers to finish the ones in hand.</summary>
    public void Stop()
    {
        stop.Cancel();
        foreach (var worker in workers) worker.Join();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Stop();
        stop.Dispose();
    }

    private IEnumerable<Sprite> ToMake() => intoCache
        ? GameArt.InMakingOrder(groups).Where(s => s.NeedsPixels && !cache!.Has(s.Name))
        : groups.SelectMany(g => g.FirstNeeded).Distinct().Where(s => s.NeedsPixels);

    private void Work()
    {
        while (!stop.IsCancellationRequested)
        {
            int i = Interlocked.Increment(ref next) - 1;
            if (i >= jobs.Length) return;
            try
            {
                Make(jobs[i]);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
            }
            Interlocked.Increment(ref done);
        }
    }

    private void Make(Sprite sprite)
    {
        if (!intoCache)
            _ = sprite.Image;
        // A cache that has failed to write keeps nothing more, so nothing more is made for it. An icon makes its
        // item on the way, so the item may be kept already.
        else if (cache!.Writable && !cache.Has(sprite.Name))
            ArtKit.PixelsOf(sprite, cache);
    }
}
