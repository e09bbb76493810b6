/*
 * Picks the path of one font file by trying sources in turn, each reached only when the one before
 * gave nothing. Find tests fixed paths first, then asks an external program, and only then walks
 * whole folder trees. Every candidate goes through IsUsable, so a returned path existed and had a
 * readable ending when checked, though its contents were not opened. Nothing is kept between
 * calls, so each call searches again.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>
/// Finds a sans-serif TrueType or OpenType font on this machine, regular or bold: the usual files of Linux,
/// Windows and macOS, then fontconfig's choice, then any face in the usual folders. No font ships with the game.
/// </summary>
public static class SystemFonts
{
    /// <summary>
    /// Order is preference: the first path that exists wins, and the later ones are not tested.
    /// </summary>
    private static readonly string[] RegularFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "segoeui.ttf"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "arial.ttf"),
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] BoldFiles =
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

    /// <summary>
    /// Searched lazily in this order. The first folder holding any usable file decides, even if a
    /// later folder has a better ranked face.
    /// </summary>
    private static readonly string[] Folders =
    [
        "/usr/share/fonts",
        "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        "/System/Library/Fonts",
        "/Library/Fonts",
    ];

    /// <summary>The path of a usable font file, or null when the machine has none.</summary>
    public static string? Find(bool bold = false) =>
        (bold ? BoldFiles : RegularFiles).FirstOrDefault(IsUsable)
        ?? FromFontconfig(bold ? "sans:bold" : "sans-serif")
        ?? Folders.Select(f => InFolder(f, bold)).FirstOrDefault(f => f is not null);

    /// <summary>The loader reads .ttf and .otf files only.</summary>
    private static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Asks fontconfig's fc-match for its best match. The answer may be a format the loader cannot
    /// read, so it is checked like any other path.
    /// </summary>
    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The format makes fc-match print the file path alone, so the whole output can be
            // taken as the path.
            foreach (var a in new[] { "-f", "%{file}", pattern }) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return null;
            // Output is read before waiting for the exit, since a child stuck on a full pipe would
            // not end.
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(2000)) return null;
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Starting a program that is not installed throws Win32Exception; null lets Find go on
            // to the folders.
            return null;
        }
    }

    /// <summary>An upright sans face of the asked weight reads best; anything else will do.</summary>
    private static int Rank(string path, bool bold)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        bool sans = name.Contains("sans", StringComparison.OrdinalIgnoreCase);
        bool isBold = name.Contains("bold", StringComparison.OrdinalIgnoreCase);
        bool styled = new[] { "italic", "oblique", "mono", "light", "condensed" }
            .Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
        // Lower is better. The weights 4, 2 and 1 let a sans name outrank weight and style
        // together. Asked for bold, DejaVuSans-Bold scores 0, DejaVuSans-BoldOblique 1, DejaVuSans
        // 2 and DejaVuSerif-Bold 4.
        return (sans ? 0 : 4) + (isBold == bold ? 0 : 2) + (styled ? 1 : 0);
    }

    private static string? InFolder(string folder, bool bold)
    {
        if (folder.Length == 0 || !Directory.Exists(folder)) return null;
        try
        {
            // The ordinal tie-break keeps the choice independent of the order the file system
            // lists files in. The query runs at FirstOrDefault, inside the try, so errors met
            // during the walk are caught here.
            return Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories)
                .Where(IsUsable)
                .OrderBy(f => Rank(f, bold))
                .ThenBy(f => f, StringComparer.Ordinal)
                .FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failure partway drops the whole folder, and Find moves on to the next.
            return null;
        }
    }
}
