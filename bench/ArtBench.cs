namespace Lunaquill.Bench;

internal static class ArtBench
{
    public static void Run() { }
}
