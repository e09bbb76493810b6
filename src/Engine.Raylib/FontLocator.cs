/*
 * Picks one font file path by trying three sources from cheapest guess to widest search. Find asks
 * fontconfig, then checks fixed paths, then walks whole font folders, and stops at the first hit.
 * Every path passes IsUsable before it is returned, and a source that fails gives null so that the
 * next one gets its turn. Null from Find means that none of them had a usable file.
 */
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Finds a sans-serif TrueType or OpenType font on this machine: fontconfig's choice first, then the usual
/// files and folders of Linux, Windows and macOS. No font ships with the game.
/// </summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is preference: the first usable path wins, and those of other systems simply don't
    /// exist here.
    /// </summary>
    private static readonly string[] KnownFiles =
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

    /// <summary>
    /// Searched in this order, and a hit in an earlier folder wins even if a later one holds a
    /// better-ranked face. A special folder the system lacks comes back as an empty string, which
    /// InFolder skips.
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

    /// <summary>
    /// The sequence is lazy, so no folder is walked unless both earlier sources gave nothing, and
    /// none after the first hit.
    /// </summary>
    public static string? Find() =>
        FromFontconfig() ?? KnownFiles.FirstOrDefault(IsUsable) ?? Folders.Select(InFolder).FirstOrDefault(f => f is not null);

    /// <summary>The loader reads .ttf and .otf files only.</summary>
    private static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? FromFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-f", "%{file}", "sans-serif" }) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return null;
            // Read to the end before waiting for the exit: a child blocked on a full output pipe
            // would never finish.
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(2000)) return null;
            // fontconfig may name a format the loader can't read, such as a .ttc collection; that
            // counts as no answer.
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Starting a program that isn't installed throws Win32Exception, the normal case where
            // fontconfig is absent.
            return null;
        }
    }

    /// <summary>A plain upright sans face reads best; anything else will do.</summary>
    private static int Rank(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        bool sans = name.Contains("sans", StringComparison.OrdinalIgnoreCase);
        bool styled = new[] { "bold", "italic", "oblique", "mono", "light", "condensed" }
            .Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));
        // Lower is better, and sans outweighs style: DejaVuSans gives 0, DejaVuSans-Bold 1, Arial
        // 2 and Arial Bold 3.
        return (sans ? 0 : 2) + (styled ? 1 : 0);
    }

    private static string? InFolder(string folder)
    {
        if (folder.Length == 0 || !Directory.Exists(folder)) return null;
        try
        {
            // Equal ranks are settled by ordinal path order, so the choice doesn't hang on the
            // order in which the file system lists files. The walk runs only when FirstOrDefault
            // pulls on it, still inside the try.
            return Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories)
                .Where(IsUsable)
                .OrderBy(Rank)
                .ThenBy(f => f, StringComparer.Ordinal)
                .FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
