using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine;
using Microsoft.Data.Sqlite;

namespace Lunaquill.Tests.Studio;

/// <summary>
/// The game (tests/GameChild) as a real process, driven by random editor actions and killed with SIGKILL at
/// random moments, each run going on from what the last one kept: after each kill the store is whole, and the
/// scene and doll the game brings back are those of the last committed frame, or of the frame after it when the
/// kill fell between that frame's commit and its report.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class KilledGameTests : IDisposable
{
    private const int Kills = 30;
    private const int Stickers = 6;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "lunaquill-killed-" + Guid.NewGuid().ToString("N"));

    public KilledGameTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StoreFile => Path.Combine(folder, "prefs.db");

    [Fact]
    public async Task A_game_killed_at_any_moment_keeps_its_work_up_to_its_last_frame_or_the_one_after()
    {
        var random = new Random(13);
        var kept = new List<string>();
        for (int run = 0; run < Kills; run++)
        {
            int seed = random.Next(), frames = random.Next(1, 400);
            var log = Path.Combine(folder, $"run{run}.log");
            await RunAndKill(seed, frames, log);

            Assert.Equal("ok", IntegrityCheck());
            var (committed, pending) = Read(log);
            var candidates = new[] { committed, committed + 1 }.Where(pending.ContainsKey).Select(f => pending[f]).ToList();
            Assert.True(candidates.Count > 0, $"Run {run} (seed {seed}) logged no frame to compare with.");
            var back = Restored();
            kept.Add(SceneDocumentJson.Write(back));
            Assert.True(candidates.Contains(back),
                $"Run {run} (seed {seed}, killed after {frames} frames, last committed {committed}) brought back\n{SceneDocumentJson.Write(back)}\ninstead of\n{string.Join("\nor\n", candidates.Select(SceneDocumentJson.Write))}");
        }
        // The runs did work: scenes with things on them, dolls on the dressing table.
        Assert.Contains(kept, k => k.Contains("\"decorations\":[{", StringComparison.Ordinal));
        Assert.Contains(kept, k => k.Contains("\"doll\":", StringComparison.Ordinal));
    }

    private async Task RunAndKill(int seed, int frames, string log)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { ChildAssembly(), StoreFile, seed.ToString(CultureInfo.InvariantCulture), Stickers.ToString(CultureInfo.InvariantCulture), log })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The game child did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            for (int seen = 0; seen < frames; seen++)
                if (await child.StandardOutput.ReadLineAsync(timeout.Token) is null)
                    Assert.Fail($"The game child (seed {seed}) ended by itself: {await errors}");
        }
        finally
        {
            // SIGKILL: nothing of the game runs after it, not even the closing of its store.
            child.Kill();
            await child.WaitForExitAsync();
        }
    }

    /// <summary>The last frame the log says was committed, and each frame's work as it was about to be committed.</summary>
    private static (long Committed, Dictionary<long, SceneDocument> Pending) Read(string log)
    {
        long committed = 0;
        var pending = new Dictionary<long, SceneDocument>();
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            var parts = line.Split(' ', 3);
            if (parts.Length < 2 || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out long frame)) continue;
            if (parts[0] == "committed") committed = frame;
            // A line cut short by the kill reads as no document.
            else if (parts[0] == "pending" && parts.Length == 3 && SceneDocumentJson.Read(parts[2]).Document is { } d) pending[frame] = d;
        }
        return (committed, pending);
    }

    private string IntegrityCheck()
    {
        using var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>The editor started on the killed game's store, as the next run of the game starts it.</summary>
    private SceneDocument Restored()
    {
        using var h = new GameHarness(PrefStore.Open(StoreFile, typeOf: PrefKeys.TypeOf));
        h.StartEditor(new AdvertSettings(LoadLatency: 1e9), TestArt.Scene(stickers: Stickers));
        h.Step(0.1);
        return LiveScene.Read(h.World);
    }

    private static string ChildAssembly()
    {
        var path = typeof(KilledGameTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameChild").Value;
        Assert.True(File.Exists(path), $"The game child was not built at {path}.");
        return path!;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
