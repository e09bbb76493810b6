using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lunaquill;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Largest = 16384;

    public static readonly WindowSize Default = new(540, 960);

    /// <summary>Reads "540x960"; null with the reason in <paramref name="error"/> when it is not a usable size.</summary>
    public static WindowSize? Parse(string text, out string? error)
    {
        var parts = text.Trim().Split('x', 'X', '×');
        if (parts.Length == 2 && Side(parts[0]) is int w && Side(parts[1]) is int h)
        {
            error = null;
            return new WindowSize(w, h);
        }
        error = $"--window takes WIDTHxHEIGHT in pixels, each from 1 to {Largest}, such as 540x960; \"{text}\" is not one.";
        return null;
    }

    private static int? Side(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v is >= 1 and <= Largest ? v : null;

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The game's command line.</summary>
internal sealed record GameOptions
{
    public string? DataDir { get; init; }

    public string? PicturesDir { get; init; }

    /// <summary>The window's size for this run; null to open it as the last run left it.</summary>
    public WindowSize? Window { get; init; }

    public bool Mute { get; init; }

    public bool Offline { get; init; }

    /// <summary>Quit by itself after this many seconds of play.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>A file kept up to date with the shown objects and where they are in the window.</summary>
    public string? DumpLayout { get; init; }

    /// <summary>Pictures and character cards to open in the editor, in this order; the game then starts in the editor.</summary>
    public IReadOnlyList<string> Open { get; init; } = [];

    /// <summary>Starts the game's chance from this number, so a run can be played again as it went.</summary>
    public int? Seed { get; init; }

    /// <summary>A folder to write sheets of the generated artwork into.</summary>
    public string? ContactSheet { get; init; }

    /// <summary>Leaving with this code means the command line was wrong, as with any command-line tool.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Reads the command line. Help, the version and mistakes are written out here; then there are no options,
    /// only the exit code to leave with: 0 after help or the version, <see cref="UsageError"/> after a mistake.
    /// </summary>
    public static (GameOptions? options, int exitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the saved game (default: the platform's app-data folder, Lunaquill).", HelpName = "DIR" };
        var picturesDir = new Option<string>("--pictures-dir") { Description = "Folder whose Primfold album gets the saved pictures (default: your Pictures folder).", HelpName = "DIR" };
        var window = new Option<WindowSize?>("--window")
        {
            Description = $"Window size in pixels (default: as the last run left it, or {WindowSize.Default}).",
            HelpName = "WxH",
            CustomParser = ParseWindow,
        };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var offline = new Option<bool>("--offline") { Description = "Behave as if there were no network." };
        var quitAfter = new Option<double?>("--quit-after")
        {
            Description = "Quit by itself after this many seconds.",
            HelpName = "SECONDS",
            CustomParser = ParseSeconds,
        };
        var dumpLayout = new Option<string>("--dump-layout") { Description = "Keep this JSON file up to date with the shown objects and their window rectangles.", HelpName = "PATH" };
        // Refused now, not found out after the window has opened: a test driving the game would wait on it in vain.
        dumpLayout.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && LayoutDumper.CannotWrite(r.Tokens[0].Value) is string why) r.AddError(why);
        });
        var open = new Option<string[]>("--open") { Description = "Open an editable picture or a character card in the editor (may be given more than once).", HelpName = "PATH" };
        var contactSheet = new Option<string>("--contact-sheet") { Description = "Write sheets of the generated artwork into this folder.", HelpName = "DIR" };

        var seed = new Option<int?>("--seed") { Description = "Start the game's chance (the dice) from this number, to repeat a run.", HelpName = "N" };

        var root = new RootCommand("Lunaquill: dress up dolls and make pictures with them.")
        {
            dataDir, picturesDir, window, mute, offline, quitAfter, dumpLayout, open, contactSheet, seed,
        };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine($"Lunaquill: {e.Message}");
            error.WriteLine("Lunaquill: see --help for the options.");
            return (null, UsageError);
        }
        if (result.Action is not null)
            return (null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        return (new GameOptions
        {
            DataDir = result.GetValue(dataDir),
            PicturesDir = result.GetValue(picturesDir),
            Window = result.GetValue(window),
            Mute = result.GetValue(mute),
            Offline = result.GetValue(offline),
            QuitAfter = result.GetValue(quitAfter),
            DumpLayout = result.GetValue(dumpLayout),
            Open = result.GetValue(open) is { Length: > 0 } files ? files : [],
            ContactSheet = result.GetValue(contactSheet),
            Seed = result.GetValue(seed),
        }, 0);
    }

    private static double? ParseSeconds(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s)) return s;
        r.AddError($"--quit-after takes a number of seconds above 0; \"{text}\" is not one.");
        return null;
    }

    private static WindowSize? ParseWindow(ArgumentResult r)
    {
        string text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (WindowSize.Parse(text, out var error) is WindowSize size) return size;
        r.AddError(error!);
        return null;
    }
}
