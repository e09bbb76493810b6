using System.Reflection;

namespace Lunaquill.Bench;

/// <summary>
/// Where the benches start the game from: the game's own Release folder, as the README's command starts it
/// (ReadyToRun images there), else the copy beside the bench.
/// </summary>
internal static class GameBuild
{
    private static readonly string Folder =
        typeof(GameBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameFolder")?.Value
        ?? AppContext.BaseDirectory;

    /// <summary>The game's launcher; its assembly is this plus ".dll".</summary>
    public static string Program => Path.Combine(Folder, "Lunaquill");
}
