using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Sprites the game is about to show, made ready ahead of their first frame: one low-priority thread makes their
/// premultiplied pixels in the order asked, a few at a time (laid out with their mipmap levels for one that gets a
/// texture of its own), and the main thread uploads the ready ones between frames within a time budget. A sprite drawn before its turn is simply uploaded by that draw, as any other.
/// </summary>
internal sealed class ShowAhead : IDisposable
{
    /// <summary>Pictures made and waiting for the main thread, at most: memory stays a few pictures' worth.</summary>
    private const int ReadyAtMost = 8;

    private readonly ConcurrentQueue<(Sprite Sprite, bool Small)> wanted = new();
    private readonly ConcurrentQueue<(Sprite Sprite, bool Small, SpriteImage Image, TexturePicture? Own)> ready = new();
    private readonly SemaphoreSlim room = new(ReadyAtMost);
    private readonly SemaphoreSlim asked = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly HashSet<Sprite> seen = [];
    private Thread? worker;

    /// <summary>True while anything asked for is not yet uploaded (or passed over, being on the GPU already).</summary>
    public bool Pending => !wanted.IsEmpty || !ready.IsEmpty || making;

    private volatile bool making;

    /// <summary>Queues the sprites not asked for before, each to be drawn at full size or small (as first asked); main thread.</summary>
    /// <param name="again">Queues them even if asked for before (a picture drawn before its turn, to move onto a page).</param>
    public void Add(IEnumerable<(Sprite Sprite, bool Small)> sprites, bool again = false)
    {
        int added = 0;
        foreach (var sprite in sprites)
            if (seen.Add(sprite.Sprite) || again)
            {
                wanted.Enqueue(sprite);
                added++;
            }
        if (added == 0) return;
        worker ??= StartWorker();
        asked.Release(added);
    }

    /// <summary>Hands the ready pictures to <paramref name="upload"/> until <paramref name="budgetMs"/> is spent; main thread.</summary>
    public void Upload(Action<Sprite, bool, SpriteImage, TexturePicture?> upload, double budgetMs)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs && ready.TryDequeue(out var r))
        {
            room.Release();
            upload(r.Sprite, r.Small, r.Image, r.Own);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        worker?.Join();
        stop.Dispose();
    }

    private Thread StartWorker()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "show ahead", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    private void Work()
    {
        try
        {
            while (true)
            {
                asked.Wait(stop.Token);
                if (!wanted.TryDequeue(out var next)) continue;
                var (sprite, small) = next;
                // On a page already, or mipmapped for a small draw: nothing to make. The main thread looks again.
                if (sprite.Texture is SpriteTexture t && (small ? t.Mipmapped : t.Page is not null)) continue;
                room.Wait(stop.Token);
                making = true;
                var image = sprite.Image;
                _ = image.Premultiplied;
                bool own = image.Width > 0 && image.Height > 0 && (small || !AtlasPage.Takes(image));
                ready.Enqueue((sprite, small, image, own ? TexturePicture.Make(image, mipmapped: small) : null));
                making = false;
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
