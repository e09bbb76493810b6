using System.Runtime.Versioning;

namespace Lunaquill.Tests;

/// <summary>Runs the service against stand-in programs on a private search path that write down their arguments.</summary>
[SupportedOSPlatform("linux")]
[Collection(ClassWideStateCollection.Name)] // a program that cannot start is written to the game's log, which is class-wide
public sealed class ScreenAwakeTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("lunaquill-awake-").FullName;

    public void Dispose() => Directory.Delete(bin, recursive: true);

    private void Program(string name)
    {
        string path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.args.tmp\" && mv \"$0.args.tmp\" \"$0.args\"\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string[] ArgumentsOf(string name)
    {
        string file = Path.Combine(bin, name + ".args");
        for (int i = 0; i < 200 && !File.Exists(file); i++) Thread.Sleep(25);
        return File.ReadAllLines(file);
    }

    [Fact]
    public void With_a_window_it_suspends_the_screensaver_for_that_window_once()
    {
        Program("xdg-screensaver");
        Program("systemd-inhibit");
        var service = new DesktopScreenAwake("0x3a00007", bin);
        service.KeepAwake();
        service.KeepAwake();
        Assert.Equal(["suspend", "0x3a00007"], ArgumentsOf("xdg-screensaver"));
        Assert.False(File.Exists(Path.Combine(bin, "systemd-inhibit.args")));
    }

    [Fact]
    public void Without_a_window_it_holds_an_idle_inhibitor_that_ends_with_the_game()
    {
        Program("xdg-screensaver");
        Program("systemd-inhibit");
        Program("tail");
        new DesktopScreenAwake(null, bin).KeepAwake();
        var args = ArgumentsOf("systemd-inhibit");
        Assert.Equal("--what=idle", args[0]);
        Assert.Equal([Path.Combine(bin, "tail"), $"--pid={Environment.ProcessId}", "-f", "/dev/null"], args[^4..]);
    }

    [Theory]
    [InlineData("0x1")]
    [InlineData(null)]
    public void Where_the_desktop_offers_nothing_nothing_happens(string? window)
    {
        // The inhibitor's helper alone is no way to keep the screen awake: nothing is started, nothing complains.
        Program("tail");
        GameLog.Reset();
        new DesktopScreenAwake(window, bin).KeepAwake();
        Assert.Empty(GameLog.Lines);
        Assert.Equal([Path.Combine(bin, "tail")], Directory.GetFiles(bin));
    }
}
