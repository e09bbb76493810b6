using Engine;

namespace Lunaquill;

/// <summary>
/// The game's one source of chance, kept for the whole run. It starts from a seed when one is given (a bug report
/// names it with --seed, tests fix it), so the same seed and the same presses give the same dolls.
/// </summary>
public sealed class GameRandom : Script
{
    private Random source = new();

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => source.Next(count);

    /// <summary>Makes the run's source, from <paramref name="seed"/> when given, else from chance.</summary>
    public static GameRandom Create(World world, int? seed)
    {
        var o = world.CreateObject(nameof(GameRandom));
        world.Keep(o);
        return o.AddScript<GameRandom>(r => r.source = seed is int s ? new Random(s) : new Random());
    }

    public static GameRandom In(World world) => world.FindScript<GameRandom>()
        ?? throw new InvalidOperationException("The game makes its GameRandom at start, and there is none.");
}
