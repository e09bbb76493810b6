namespace Lunaquill.EndToEnd;

/// <summary>Keeps every core of the machine busy until disposed, as other work beside the game would.</summary>
public sealed class BusyCores : IDisposable
{
    private readonly List<Thread> threads = [];
    private volatile bool stopping;

    public BusyCores()
    {
        for (int i = 0; i < Environment.ProcessorCount; i++)
        {
            var thread = new Thread(Spin) { IsBackground = true, Name = $"busy core {i}" };
            thread.Start();
            threads.Add(thread);
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var thread in threads)
            thread.Join();
    }

    private void Spin()
    {
        ulong n = 0;
        while (!stopping)
            n = n * 6364136223846793005UL + 1442695040888963407UL;
        GC.KeepAlive(n);
    }
}
