using System.Diagnostics;
using SkiaSharp;

namespace Lunaquill;

/// <summary>
/// The typeface of the lettering drawn into sprites (title, captions, bubbles): a bold face found on the system,
/// never a font file of ours. Skia's own font manager sees no system fonts in the dependency-free native build,
/// so the file is looked up in the usual folders first, then asked of fontconfig.
/// </summary>
internal static class DecorArtFonts
{
    private static readonly string[] knownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "verdanab.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arialbd.ttf"),
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    private static readonly Lazy<SKTypeface> bold = new(Load);

    public static SKTypeface Bold => bold.Value;

    private static SKTypeface Load()
    {
        foreach (string file in knownFiles.Where(File.Exists))
            if (SKTypeface.FromFile(file) is { } face)
                return face;
        string asked = AskFontconfig();
        if (File.Exists(asked) && SKTypeface.FromFile(asked) is { } found)
            return found;
        return SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    /// <summary>The file fontconfig picks for a bold sans face, or "" where there is no fontconfig.</summary>
    private static string AskFontconfig()
    {
        string? tool = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "fc-match")).FirstOrDefault(File.Exists);
        if (tool is null) return "";
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { "-f", "%{file}", "sans:bold" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        if (process is null) return "";
        string file = process.StandardOutput.ReadToEnd().Trim();
        return process.WaitForExit(2000) ? file : "";
    }
}
