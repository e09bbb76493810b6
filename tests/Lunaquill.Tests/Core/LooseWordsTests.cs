using System.Text;

namespace Lunaquill.Tests;

/// <summary>
/// No words of the game are written straight into the calls that show them: the game's source passes no string
/// literal as the words of a label, a toast, a notice or a label's value, and the store's notices, which the
/// engine raises and the game words, carry no words of their own. The artwork's lettering (stickers, backgrounds,
/// the text templates) is part of its pictures and is left out; the title's worded pictures take their words
/// from the tables.
/// </summary>
public class LooseWordsTests
{
    [Fact]
    public void The_games_source_shows_no_words_outside_the_tables()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        string art = Path.Combine(src, "Lunaquill", "art") + Path.DirectorySeparatorChar;
        // the game, its program, and the engine's store, whose notices the game shows
        var loose = new[] { "Lunaquill", "Lunaquill.App", Path.Combine("Engine", "Storage") }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(src, folder), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.StartsWith(art, StringComparison.Ordinal) && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => LooseWords.In(File.ReadAllText(f)).Select(w => $"{Path.GetRelativePath(src, f)}: {w}"));
        Assert.Empty(loose);
    }

    [Theory]
    [InlineData("Toast.Show(World, \"Saved!\");", "\"Saved!\"")]
    [InlineData("Toast.Show(world, $\"The picture could not be saved: {folder}.\");", "$\"The picture could not be saved: {folder}.\"")]
    [InlineData("World.Tell(\"Your scene is back\" + why);", "\"Your scene is back\"")]
    [InlineData("UiParts.Label(UiParts.Strip(card, \"Title\", 80f, top: true), \"It's yours!\", SceneLook.TitleSize);", "\"It's yours!\"")]
    [InlineData("Label(stage, \"AdRewardedTitle\", new Vector2(0f, -150f), new Vector2(560f, 70f), \"The Moonlight Ball\", 48f, Cream, TextAlign.Center);", "\"The Moonlight Ball\"")]
    [InlineData("countdown.Value = left > 0 ? $\"Reward in {left} s\" : \"Reward earned!\";", "$\"Reward in {left} s\"")]
    [InlineData("UiParts.Caption(panel, \"NoSteps\", \"Nothing to go back to yet\", SceneLook.BodySize);", "\"Nothing to go back to yet\"")]
    [InlineData("Toast.Show(World, Texts.Get(TextKey.NoNetwork));", null)]
    [InlineData("UiParts.Label(UiParts.Strip(card, \"Title\", 80f, top: true), TextKey.ItsYours, SceneLook.TitleSize);", null)]
    [InlineData("Label(stage, \"AdRewardedTitle\", new Vector2(0f, -150f), new Vector2(560f, 70f), TextKey.RewardedTitle, 48f, Cream, TextAlign.Center);", null)]
    [InlineData("field.Value = \"\";", null)]
    [InlineData("UiParts.Label(UiParts.Box(row, \"Value\", 80f, 40f, UiParts.Right), \"0\", SceneLook.BodySize);", null)]
    [InlineData("Percent!.Value = Texts.Format(TextKey.Percent, percent);", null)]
    [InlineData("// Toast.Show(World, \"an old way\");", null)]
    [InlineData("tell(new StoreNotice(StoreNoticeKind.ReadOnly, path, new StoreReason(StoreReasonKind.SystemError, Message: \"the disk is full\")));", "\"the disk is full\"")]
    [InlineData("notice(new StoreNotice(StoreNoticeKind.MovedAside, path, KeptAs: path + \".broken-1\"));", null)]
    [InlineData("_ => new(StoreReasonKind.SystemError, Message: failure.Message.TrimEnd('.')),", null)]
    public void The_search_finds_words_written_into_a_showing_call(string source, string? found)
    {
        Assert.Equal(found is null ? [] : [found], LooseWords.In(source).Select(w => w[(w.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lunaquill.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Lunaquill.slnx above {AppContext.BaseDirectory}");
    }
}

/// <summary>
/// Finds string literals given as the words of a showing call: Toast.Show's text, World.Tell's notice, a Label's
/// or a Caption's words, a value assigned to .Value, and any argument of a store's reason (a notice's file names
/// are no words). Each is "line N: literal".
/// </summary>
internal static class LooseWords
{
    // the call, and which of its arguments holds the words (-1: the one after the object's name and its place and
    // size; Every: all of them)
    private const int Every = int.MaxValue;
    private static readonly (string Call, int Words)[] Calls =
        [("Toast.Show(", 1), (".Tell(", 0), ("Label(", -1), ("Caption(", 2), ("StoreReason(", Every)];

    public static IEnumerable<string> In(string source)
    {
        var lines = source.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            if (lines[n].TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
            // a call may run on over the next lines
            string text = string.Join('\n', lines.Skip(n).Take(4).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)));
            string line = lines[n];
            foreach (var (call, index) in Calls)
            {
                for (int at = line.IndexOf(call, StringComparison.Ordinal); at >= 0; at = line.IndexOf(call, at + 1, StringComparison.Ordinal))
                {
                    if (call == "Label(" && at > 0 && (char.IsLetterOrDigit(line[at - 1]) || line[at - 1] == '_')) continue;
                    var args = Arguments(text, at + call.Length);
                    int words = index >= 0 ? index : args.Count >= 8 ? 4 : 1;
                    var said = index == Every ? args : words < args.Count ? [args[words]] : [];
                    foreach (var literal in said.Select(FirstLiteral).OfType<string>()) yield return $"line {n + 1}: {literal}";
                }
            }
            int value = line.IndexOf(".Value = ", StringComparison.Ordinal);
            if (value >= 0 && FirstLiteral(line[(value + ".Value = ".Length)..]) is string assigned) yield return $"line {n + 1}: {assigned}";
        }
    }

    /// <summary>The top-level arguments of the call whose list starts at <paramref name="start"/>.</summary>
    private static List<string> Arguments(string text, int start)
    {
        var args = new List<string>();
        var current = new StringBuilder();
        int depth = 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"' || (c is '$' or '@' && i + 1 < text.Length && text[i + 1] == '"'))
            {
                int end = LiteralEnd(text, i);
                current.Append(text, i, end - i);
                i = end - 1;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    args.Add(current.ToString().Trim());
                    return args;
                }
                depth--;
            }
            if (c == ',' && depth == 0)
            {
                args.Add(current.ToString().Trim());
                current.Clear();
                continue;
            }
            current.Append(c);
        }
        args.Add(current.ToString().Trim());
        return args;
    }

    /// <summary>The first string literal with letters in it outside any parentheses of <paramref name="expression"/>.</summary>
    private static string? FirstLiteral(string expression)
    {
        int depth = 0;
        for (int i = 0; i < expression.Length; i++)
        {
            char c = expression[i];
            if (c is '(' or '[') depth++;
            else if (c is ')' or ']') depth--;
            else if (c == ';' && depth == 0) return null;
            else if (c == '"' || (c is '$' or '@' && i + 1 < expression.Length && expression[i + 1] == '"'))
            {
                int end = LiteralEnd(expression, i);
                string literal = expression[i..end];
                // a number or a mark is no word of any language
                if (depth == 0 && literal.Any(char.IsLetter)) return literal;
                i = end - 1;
            }
        }
        return null;
    }

    /// <summary>Where the string literal starting at <paramref name="start"/> ends (one past its closing quote).</summary>
    private static int LiteralEnd(string text, int start)
    {
        int i = start;
        bool interpolated = false, verbatim = false;
        while (text[i] != '"')
        {
            interpolated |= text[i] == '$';
            verbatim |= text[i] == '@';
            i++;
        }
        int braces = 0;
        for (i++; i < text.Length; i++)
        {
            char c = text[i];
            if (!verbatim && c == '\\') i++;
            else if (interpolated && c == '{') braces++;
            else if (interpolated && c == '}') braces--;
            else if (c == '"' && braces == 0) return i + 1;
        }
        return text.Length;
    }
}
