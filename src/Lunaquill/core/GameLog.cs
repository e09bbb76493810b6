namespace Lunaquill;

/// <summary>The game's few plain diagnostic lines: written to the error stream, the latest kept for tests.</summary>
public static class GameLog
{
    private const int Kept = 200;
    private static readonly List<string> lines = [];

    public static IReadOnlyList<string> Lines => lines;

    public static void Write(string line)
    {
        if (lines.Count == Kept) lines.RemoveAt(0);
        lines.Add(line);
        Console.Error.WriteLine(line);
    }

    internal static void Reset() => lines.Clear();
}
