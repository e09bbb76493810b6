/*
 * Checks which program DesktopPrograms picks on each desktop and which arguments it hands over. On
 * Linux the tests write small shell scripts into a temporary folder, make that folder the whole
 * PATH, and let DesktopPrograms start them. The scripts record what they received in files, which
 * ArgumentsOf waits for and reads back. The Mac and Windows commands are only compared as values,
 * through OpenCall and ShowInFolderCall. Each test gets its own instance, and so its own folder,
 * which Dispose removes.
 */
using System.Diagnostics;

namespace Lunaquill.Tests.Platform;

public sealed class DesktopProgramsTests : IDisposable
{
    // A picture path a shell would split, expand and run: it must reach the program as one plain argument.
    private const string Awkward = "my pictures; $(touch hacked) 'n' \"quotes\"";

    private readonly string bin = Directory.CreateTempSubdirectory("lunaquill-bin-").FullName;
    /// <summary>
    /// Lies inside a folder with the awkward name, so the path of the picture and the path of its
    /// folder both carry the risky characters.
    /// </summary>
    private readonly string picture;

    public DesktopProgramsTests()
    {
        string folder = Path.Combine(bin, Awkward);
        Directory.CreateDirectory(folder);
        picture = Path.Combine(folder, "Lunaquill.png");
        File.WriteAllBytes(picture, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
    }

    public void Dispose() => Directory.Delete(bin, recursive: true);

    /// <summary>A stand-in program on the PATH that writes its arguments, one a line, and what it reads to files.</summary>
    private void FakeProgram(string name, bool readsInput = false)
    {
        string path = Path.Combine(bin, name);
        // The input goes to a temporary name and is renamed when complete, so a file ending in
        // .input is never half written.
        string input = readsInput ? $"cat > \"{bin}/{name}.input.tmp\"\nmv \"{bin}/{name}.input.tmp\" \"{bin}/{name}.input\"\n" : "";
        // The rename matters because ArgumentsOf takes the mere existence of the .args file as the
        // sign that it is complete. Each argument has its own line, so a path split at its spaces
        // would show up as several lines.
        File.WriteAllText(path, $"#!/bin/sh\n{input}printf '%s\\n' \"$@\" > \"{bin}/{name}.args.tmp\"\nmv \"{bin}/{name}.args.tmp\" \"{bin}/{name}.args\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// The program runs in its own process and may finish after the call returns, so this polls for
    /// up to ten seconds. If the file never comes, ReadAllLines throws and the test fails.
    /// </summary>
    private string[] ArgumentsOf(string name)
    {
        string path = Path.Combine(bin, name + ".args");
        var watch = Stopwatch.StartNew();
        while (!File.Exists(path) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        return File.ReadAllLines(path);
    }

    private DesktopPrograms Linux(params (string Name, string Value)[] env)
    {
        var values = env.ToDictionary(e => e.Name, e => e.Value);
        // Set last, so it replaces any PATH given in env. Programs installed on the machine stay
        // out of sight and only the fake ones can be found.
        values["PATH"] = bin;
        return new DesktopPrograms(DesktopSystem.Linux, name => values.GetValueOrDefault(name));
    }

    [Fact]
    public void The_viewer_and_the_file_manager_get_the_picture_and_its_folder_as_single_arguments_without_a_shell()
    {
        // The fake programs are sh scripts, so on Windows the test ends here without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        FakeProgram("xdg-open");
        var programs = Linux();

        Assert.Null(programs.Open(picture));
        Assert.Equal([picture], ArgumentsOf("xdg-open"));
        // Without this, the next ArgumentsOf would find the file of the first run and return
        // before the file manager had written its own.
        File.Delete(Path.Combine(bin, "xdg-open.args"));

        Assert.Null(programs.ShowInFolder(picture));
        Assert.Equal([Path.GetDirectoryName(picture)!], ArgumentsOf("xdg-open"));
        Assert.False(File.Exists(Path.Combine(Directory.GetCurrentDirectory(), "hacked")));
    }

    [Theory]
    [InlineData("DISPLAY", "xclip", "-selection clipboard -t image/png -i FILE", false)]
    [InlineData("WAYLAND_DISPLAY", "wl-copy", "--type image/png", true)]
    public void The_clipboard_tool_of_the_display_gets_the_picture_as_png(string display, string tool, string arguments, bool fromInput)
    {
        if (OperatingSystem.IsWindows()) return;
        FakeProgram(tool, readsInput: fromInput);
        var programs = Linux((display, ":7"));

        Assert.True(programs.CanCopyImages);
        Assert.Null(programs.CopyImage(picture));

        // The text is split before FILE is replaced, so the spaces in the picture's path do not
        // break it into more arguments.
        Assert.Equal(arguments.Split(' ').Select(a => a == "FILE" ? picture : a), ArgumentsOf(tool));
        // The arguments are written once the whole input has been read.
        if (fromInput) Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(Path.Combine(bin, tool + ".input")));
    }

    [Fact]
    public void Without_a_display_or_a_clipboard_tool_nothing_can_be_copied_and_a_missing_viewer_is_named()
    {
        FakeProgram("xclip");
        Assert.False(Linux().CanCopyImages);
        // xclip is installed but does not serve here: a Wayland display needs wl-copy, which is
        // not in the folder.
        Assert.False(Linux(("WAYLAND_DISPLAY", "wayland-0")).CanCopyImages);
        Assert.StartsWith("No clipboard tool", Linux().CopyImage(picture));

        Assert.Equal("Could not open the picture: xdg-open is not installed.", Linux(("DISPLAY", ":7")).Open(picture));
    }

    [Theory]
    [InlineData("MacOS", "open", "FILE", "open", "-R FILE")]
    [InlineData("Windows", "explorer.exe", "FILE", "explorer.exe", "/select,FILE")]
    public void Other_desktops_open_and_show_the_picture_with_their_own_programs(
        string system, string viewer, string viewerArguments, string manager, string managerArguments)
    {
        var programs = new DesktopPrograms(Enum.Parse<DesktopSystem>(system), _ => null);
        // Replaces FILE within each part after splitting: "-R FILE" becomes two arguments, while
        // "/select,FILE" stays one with the path joined to its prefix.
        IEnumerable<string> With(string arguments) => arguments.Split(' ').Select(a => a.Replace("FILE", picture));

        Assert.Equal(viewer, programs.OpenCall(picture).Program);
        Assert.Equal(With(viewerArguments), programs.OpenCall(picture).Arguments);
        Assert.Equal(manager, programs.ShowInFolderCall(picture).Program);
        Assert.Equal(With(managerArguments), programs.ShowInFolderCall(picture).Arguments);
        Assert.False(programs.CanCopyImages);
    }
}
