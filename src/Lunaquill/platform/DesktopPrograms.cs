using System.ComponentModel;
using System.Diagnostics;

namespace Lunaquill;

/// <summary>The desktop programs the share sheet hands a picture to. Each returns null, or why it could not.</summary>
internal interface IDesktopPrograms
{
    /// <summary>A clipboard tool that takes pictures is installed and has a display to work on.</summary>
    bool CanCopyImages { get; }

    string? Open(string file);

    string? CopyImage(string file);

    string? ShowInFolder(string file);
}

/// <summary>A program with its arguments; <paramref name="Input"/> is a file fed to its standard input.</summary>
internal sealed record ProgramCall(string Program, IReadOnlyList<string> Arguments, string? Input = null);

/// <summary>
/// The default picture viewer, the file manager and a clipboard tool (wl-copy on Wayland, xclip on X), found on
/// the PATH. Programs are started with an argument list and never through a shell, so a folder name with spaces,
/// quotes or semicolons is only ever a name. The game does not wait for them.
/// </summary>
internal sealed class DesktopPrograms(DesktopSystem system, Func<string, string?> env) : IDesktopPrograms
{
    private const string PngType = "image/png";

    public static DesktopPrograms ForThisMachine() => new(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable);

    public bool CanCopyImages => CopyCall("") is not null;

    public string? Open(string file) => Run(OpenCall(file), TextKey.OpenThePicture);

    public string? CopyImage(string file) =>
        CopyCall(file) is { } call ? Run(call, TextKey.CopyThePicture) : Texts.Get(TextKey.NoClipboardTool);

    public string? ShowInFolder(string file) => Run(ShowInFolderCall(file), TextKey.ShowTheFolder);

    public ProgramCall OpenCall(string file) => system switch
    {
        DesktopSystem.MacOS => new("open", [file]),
        DesktopSystem.Windows => new("explorer.exe", [file]),
        _ => new("xdg-open", [file]),
    };

    public ProgramCall ShowInFolderCall(string file) => system switch
    {
        DesktopSystem.MacOS => new("open", ["-R", file]),
        DesktopSystem.Windows => new("explorer.exe", ["/select," + file]),
        _ => new("xdg-open", [Path.GetDirectoryName(Path.GetFullPath(file)) ?? file]),
    };

    /// <summary>The clipboard tool for pictures on this display, or null where there is none.</summary>
    public ProgramCall? CopyCall(string file)
    {
        if (system != DesktopSystem.Linux) return null;
        if (Set("WAYLAND_DISPLAY") && Find("wl-copy") is not null) return new("wl-copy", ["--type", PngType], Input: file);
        if (Set("DISPLAY") && Find("xclip") is not null) return new("xclip", ["-selection", "clipboard", "-t", PngType, "-i", file]);
        return null;
    }

    private bool Set(string name) => !string.IsNullOrEmpty(env(name));

    /// <summary>The program's full path on the PATH, or null.</summary>
    private string? Find(string program)
    {
        foreach (var folder in (env("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private string? Run(ProgramCall call, TextKey doing)
    {
        string what = Texts.Get(doing);
        if (Find(call.Program) is not string program) return Texts.Format(TextKey.ProgramMissing, what, call.Program);
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = call.Input is not null,
        };
        foreach (var argument in call.Arguments) info.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(info);
            if (process is null) return Texts.Format(TextKey.ProgramNotStarted, what, call.Program);
            if (call.Input is string input) _ = Feed(process, input);
            else process.Dispose();
            return null;
        }
        catch (Win32Exception e)
        {
            return Texts.Format(TextKey.ProgramFailed, what, call.Program, e.Message);
        }
    }

    /// <summary>Hands the file to the program's standard input off the game loop; the program may read it slowly.</summary>
    private static Task Feed(Process process, string file) => Task.Run(() =>
    {
        using (process)
        {
            try
            {
                using var source = File.OpenRead(file);
                using var sink = process.StandardInput.BaseStream;
                source.CopyTo(sink);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The tool went away or the picture was replaced meanwhile: the clipboard simply stays as it was.
            }
        }
    });
}

internal enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
