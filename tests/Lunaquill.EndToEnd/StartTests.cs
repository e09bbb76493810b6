/*
 * Runs the game as a child process and judges it by its exit code together with what it leaves
 * behind: a layout file for a good start, a single error line for a refused one. The first test
 * repeats short runs under full load and gathers the failures. The second changes only DISPLAY in
 * the session's environment, and for one case first brings up an X server of its own, which must
 * outlive the game started on it.
 */
namespace Lunaquill.EndToEnd;

/// <summary>
/// Starting the real program: on a busy machine every start opens its window, and where no window can be had
/// the game says why in one line and exits with 1, never on a signal.
/// </summary>
[Collection(DesktopCollection.Name)]
public class StartTests(DesktopSession session)
{
    private const int Starts = 40;
    /// <summary>
    /// A process ended by a signal reports 128 plus the signal's number, so exit code 139 is told
    /// as signal 11.
    /// </summary>
    private const int Signalled = 128;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Forty_starts_in_a_row_on_a_machine_with_every_core_busy_each_open_the_window_and_end_well()
    {
        using var folders = new GameFolders();
        // Failures are collected rather than asserted at once, so the message shows how many
        // starts failed and how each did.
        var failed = new List<string>();
        using (new BusyCores())
        {
            for (int start = 1; start <= Starts; start++)
            {
                // All starts share one data folder; without this, a layout left by the start
                // before would pass for this one's.
                File.Delete(folders.LayoutPath);
                using var game = GameProcess.Start(session, folders, "--mute", "--quit-after", "0.2");
                int code = game.WaitForExit(Timeout);
                if (code != 0 || !File.Exists(folders.LayoutPath))
                    failed.Add($"start {start}: {(code > Signalled ? $"signal {code - Signalled}" : $"exit code {code}")}, " +
                        $"layout {(File.Exists(folders.LayoutPath) ? "written" : "missing")}\n{game.Describe()}");
            }
        }

        Assert.True(failed.Count == 0, $"{failed.Count} of {Starts} starts failed:\n{string.Join('\n', failed)}");
    }

    /// <summary>
    /// The first value names the case and is a real display only for ":4242"; the second is text
    /// the error line must contain.
    /// </summary>
    public static TheoryData<string, string> NoDisplays => new()
    {
        { "unset", "DISPLAY is not set." },
        { ":4242", "the X display \":4242\" cannot be reached" },
        { "no GL", "GLX extension not found" },
    };

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void Without_a_usable_display_the_game_says_why_in_one_line_and_exits_with_1(string display, string why)
    {
        using var server = display == "no GL" ? StartServerWithoutGl() : null;
        try
        {
            StartWithout(server, display, why);
        }
        finally
        {
            server?.Stop();
        }
    }

    private void StartWithout(ChildProcess? server, string display, string why)
    {
        // A copy, so the session's own environment keeps its DISPLAY for the other tests.
        var environment = new Dictionary<string, string?>(session.Environment)
        {
            ["DISPLAY"] = server is null ? (display == "unset" ? null : display) : ":" + server.Output.Trim(),
        };
        using var folders = new GameFolders();
        using var game = ChildProcess.Start(DotnetHost(),
            [GameProcess.Assembly, "--data-dir", folders.Data, "--mute", "--quit-after", "5"], environment);

        Assert.Equal(1, game.WaitForExit(Timeout));
        // Dropping empty entries keeps the line's closing newline from counting as a second line.
        string[] lines = game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1 && lines[0].StartsWith("Lunaquill: No window can be opened: ", StringComparison.Ordinal)
            && lines[0].Contains(why, StringComparison.Ordinal), game.Describe());
    }

    /// <summary>An X server of its own without the GL extension: it answers, but no GL window can be made on it.</summary>
    private static ChildProcess StartServerWithoutGl()
    {
        // With -displayfd 1 Xvfb picks a free display number itself and writes it to standard
        // output, where StartWithout reads it: "7" and a newline become ":7".
        var server = ChildProcess.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp", "-extension", "GLX"]);
        // The newline shows that the number is complete. An early exit ends the wait as well, so
        // it is checked again afterwards.
        if (!server.WaitUntil(x => x.Output.Contains('\n') || x.HasExited, Timeout) || server.HasExited)
            throw new InvalidOperationException($"Xvfb did not start: {server.Describe()}");
        return server;
    }

    /// <summary>
    /// Reuses the dotnet that runs the tests; under any other test host it falls back to the one
    /// found on the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
}
