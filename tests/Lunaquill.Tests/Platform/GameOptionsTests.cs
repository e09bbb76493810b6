/*
 * Runs GameOptions.Parse on command lines and checks both halves of its answer: the options and an
 * exit code. Options come back when the game should start; null comes back with code 0 after help,
 * or with UsageError after a bad argument. Help text goes to the first writer and complaints to
 * the second, so tests about wording pass their own writers and the others use the Parse helper.
 * The temporary folder is there for the layout dump, whose path is tried out on the disk during
 * parsing.
 */
using Lunaquill;

namespace Lunaquill.Tests.Platform;

public sealed class GameOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_arguments_the_game_opens_its_window_as_it_was_left_with_sound_and_network()
    {
        var (options, code) = Parse();

        Assert.Equal(0, code);
        Assert.Equal(new GameOptions(), options);
        // Null stands for no size asked for, which lets the window open as it was left.
        Assert.Null(options!.Window);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Placed under the temporary folder because parsing creates the missing folder of the
        // dump, and Dispose then clears it away.
        string layout = Path.Combine(folder, "out", "layout.json");
        var (options, _) = Parse("--data-dir", "/d", "--pictures-dir", "/p", "--window", "720x1280", "--mute", "--offline",
            "--quit-after", "2.5", "--dump-layout", layout, "--contact-sheet", "sheets", "--seed", "-42");

        // The options are compared as a whole, so a value stored under the wrong property fails
        // too.
        Assert.Equal(new GameOptions
        {
            DataDir = "/d",
            PicturesDir = "/p",
            Window = new WindowSize(720, 1280),
            Mute = true,
            Offline = true,
            QuitAfter = 2.5,
            DumpLayout = layout,
            ContactSheet = "sheets",
            Seed = -42,
        }, options);
    }

    [Fact]
    public void Files_to_open_are_kept_in_the_order_given()
    {
        var (options, _) = Parse("--open", "b.png", "--open", "a card.png");

        Assert.Equal(["b.png", "a card.png"], options!.Open);
    }

    /// <summary>
    /// The sizes cover a missing height, zero, a negative, a third number and a side above 16384. A
    /// value such as "-3" must be read as the value of its option although it starts with a dash.
    /// The seed 99999999999 is made of digits only but does not fit in 32 bits, whose largest
    /// signed value is 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--window", "big", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window", "540", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window", "0x960", "\"0x960\" is not one")]
    [InlineData("--window", "540x-960", "\"540x-960\" is not one")]
    [InlineData("--window", "540x960x2", "\"540x960x2\" is not one")]
    [InlineData("--window", "99999x960", "from 1 to 16384")]
    [InlineData("--quit-after", "0", "--quit-after takes a number of seconds above 0; \"0\" is not one")]
    [InlineData("--quit-after", "-3", "\"-3\" is not one")]
    [InlineData("--quit-after", "soon", "\"soon\" is not one")]
    [InlineData("--seed", "six", "--seed")]
    [InlineData("--seed", "99999999999", "--seed")]
    [InlineData("--volume", "11", "--volume")]
    public void A_bad_argument_stops_with_a_message_that_names_it(string option, string value, string message)
    {
        var error = new StringWriter();
        var (options, code) = GameOptions.Parse([option, value], new StringWriter(), error);

        Assert.Null(options);
        Assert.Equal(GameOptions.UsageError, code);
        Assert.Contains(message, error.ToString());
    }

    [Theory]
    [InlineData("blocker/layout.json", "cannot write")] // its folder would be inside a file
    [InlineData("", "is a folder")]
    public void A_layout_dump_that_cannot_be_written_is_refused_before_the_game_starts(string under, string message)
    {
        // A plain file stands where the dump's folder would have to be, so that folder cannot be
        // created. This fails for every user, unlike a folder protected by permissions, which an
        // administrator could still write to.
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        string path = Path.Combine(folder, under);
        var error = new StringWriter();

        var (options, code) = GameOptions.Parse(["--dump-layout", path], new StringWriter(), error);

        Assert.Null(options);
        Assert.Equal(GameOptions.UsageError, code);
        Assert.Contains(message, error.ToString());
        // The message must repeat the path, so the player can see which one was refused.
        Assert.Contains(path, error.ToString());
    }

    [Fact]
    public void A_layout_dump_in_a_missing_folder_is_taken_and_leaves_nothing_beside_it()
    {
        string path = Path.Combine(folder, "new", "layout.json");

        var (options, code) = Parse("--dump-layout", path);

        Assert.Equal((0, path), (code, options!.DumpLayout));
        // Listing a folder that does not exist throws, so this line proves two things: parsing
        // created the folder, and whatever it did to test the path left no file there.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(folder, "new")));
    }

    /// <summary>
    /// Spaces around the text and a capital X are accepted. 1 and 16384 are both allowed, being the
    /// two ends of the range.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData(" 1080X1920 ", 1080, 1920)]
    [InlineData("1x16384", 1, 16384)]
    public void A_window_size_is_written_width_x_height(string text, int width, int height) =>
        Assert.Equal(new WindowSize(width, height), WindowSize.Parse(text, out _));

    [Fact]
    public void Help_lists_every_option_and_starts_nothing()
    {
        var output = new StringWriter();
        var (options, code) = GameOptions.Parse(["--help"], output, new StringWriter());

        Assert.Null(options);
        // Code 0 is what tells this null from the null of a refused argument.
        Assert.Equal(0, code);
        foreach (var name in new[] { "--data-dir", "--pictures-dir", "--window", "--mute", "--offline", "--quit-after", "--dump-layout", "--contact-sheet" })
            Assert.Contains(name, output.ToString());
    }

    /// <summary>
    /// Drops the text of both writers, for tests that look only at the options and the code.
    /// </summary>
    private static (GameOptions? options, int code) Parse(params string[] args) =>
        GameOptions.Parse(args, new StringWriter(), new StringWriter());
}
