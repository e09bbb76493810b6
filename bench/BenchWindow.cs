using Engine.Raylib;

namespace Lunaquill.Bench;

/// <summary>The real window the window benches measure in.</summary>
internal static class BenchWindow
{
    /// <summary>A muted window at the game's screen, or none, with a line saying why, where none can be opened.</summary>
    public static RaylibHost? Open(string bench, int targetFps = 60)
    {
        try
        {
            return new RaylibHost(new RaylibHostOptions { Title = "Lunaquill bench", Screen = GameScreen.Size, TargetFps = targetFps, Mute = true },
                Console.Error.WriteLine);
        }
        catch (InvalidOperationException e)
        {
            Console.WriteLine($"{bench}: no window ({e.Message})");
            return null;
        }
    }
}
