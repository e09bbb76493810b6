/*
 * Builds one bad file of each kind, opens it in a game with a saved doll and a placed sticker, and
 * compares the scene document and the store's bytes before and after. Make turns a kind's name
 * into a file, mostly by inserting a text chunk into a small valid PNG. Each kind departs from a
 * good file in one respect, so the expected message can only come from that respect.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;
using Lunaquill.Tests.Studio;

namespace Lunaquill.Tests.Files;

/// <summary>Every file given to the game is untrusted: a bad one is told in a toast and leaves the store and the scene as they were.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class BadFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lunaquill-bad-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Wraps a scene in the outer document. The outer version is separate from the one inside the
    /// scene, and each has its own newer-game case.
    /// </summary>
    private static string SceneJson(string scene, string characters = "[]", int version = 1) =>
        $"{{\"version\":{version},\"scene\":{scene},\"characters\":{characters}}}";

    private const string OneSticker = "{\"version\":1,\"decorations\":[{\"kind\":\"Sticker\",\"index\":0,\"x\":0,\"y\":0,\"rotation\":0,\"scale\":1,\"flipped\":false}]}";

    public static TheoryData<string, string> Files => new()
    {
        { "words, not a picture", FileOpener.NotPng },
        { "an empty file", FileOpener.NotPng },
        { "a png from elsewhere", FileOpener.NoScene },
        { "a saved picture cut short", FileOpener.Damaged },
        { "a saved picture with a damaged byte", FileOpener.Damaged },
        { "a chunk that is not json", FileOpener.Unreadable },
        { "a picture of a newer game", FileOpener.Newer },
        { "a scene of a newer game", FileOpener.Newer },
        { "a sticker the game lacks", FileOpener.NotInThisGame },
        { "a background the game lacks", FileOpener.NotInThisGame },
        { "a character with an item the game lacks", FileOpener.NotInThisGame },
        { "a character with no record", FileOpener.NotInThisGame },
        { "a file over 64 MiB", FileOpener.TooLargeFile },
        { "a chunk over 4 MiB", FileOpener.TooLargeScene },
        { "a small chunk that unpacks past 4 MiB", FileOpener.TooLargeScene },
        { "a file that is not there", FileOpener.CannotRead },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_bad_file_says_why_and_changes_nothing(string kind, string message)
    {
        string storeFile = Path.Combine(folder, "prefs.db");
        // The scene is disposed before the store, and both before Dispose deletes the folder that
        // holds the database.
        using (var store = PrefStore.Open(storeFile))
        using (var s = new StudioScene(store: store))
        {
            s.SaveNewDoll();
            s.PlaceSticker(1);
            s.H.Step();
            // The file is made before the snapshots, so whatever Make does cannot show up as a
            // difference.
            string path = Make(kind, s);
            var scene = s.Document;
            var bytes = StoreBytes();

            Assert.Equal(message, FileOpener.Open(s.H.World, path));
            s.H.Step(0.1);

            // The returned message and the one the player sees must be the same text.
            Assert.Equal(message, s.H.World.FindScript<Toast>()!.Showing);
            Assert.Equal(scene, s.Document);
            Assert.Null(s.H.Find("AddDollsBtn"));
            Assert.Equal(bytes, StoreBytes());
        }
    }

    /// <summary>
    /// The pattern also takes in side files whose names begin with prefs.db, so a write that has
    /// not reached the main file is still noticed.
    /// </summary>
    private Dictionary<string, byte[]> StoreBytes() =>
        Directory.GetFiles(folder, "prefs.db*").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    private string Make(string kind, StudioScene s)
    {
        string path = Path.Combine(folder, "given.png");
        var plain = PngCodec.Encode(new RgbImage(16, 16));
        byte[] Scene(string json) => PngText.Insert(plain, [new PngTextChunk(PictureFormat.SceneKeyword, json)]);
        var good = Scene(SceneJson(OneSticker));
        int tooManyItems = 10_000;
        // Fourteen items of 0 and a fifteenth of 10,000, so a single item is out of range and the
        // rest of the record is ordinary.
        string character = "[{\"number\":1,\"items\":[" + string.Join(",", Enumerable.Repeat(0, 14).Append(tooManyItems)) + "],\"colours\":[1,1,1,1,1,1]}]";
        // Refers to character 77, while SceneJson lists no characters unless given some.
        string placed = "{\"version\":1,\"decorations\":[{\"kind\":\"Character\",\"index\":77,\"x\":0,\"y\":0,\"rotation\":0,\"scale\":0.7,\"flipped\":false}]}";
        switch (kind)
        {
            case "words, not a picture": File.WriteAllText(path, "a letter, not a picture"); break;
            case "an empty file": File.WriteAllBytes(path, []); break;
            case "a png from elsewhere": File.WriteAllBytes(path, plain); break;
            // A PNG ends with a 12-byte IEND chunk, so dropping 20 bytes removes it and 8 bytes of
            // the chunk before it.
            case "a saved picture cut short": File.WriteAllBytes(path, good[..^20]); break;
            case "a saved picture with a damaged byte":
                // One flipped bit ahead of the closing IEND chunk: the length and the ending stay
                // right, so only a look at the contents can find it.
                good[good.Length - 30] ^= 0x10;
                File.WriteAllBytes(path, good);
                break;
            case "a chunk that is not json": File.WriteAllBytes(path, Scene("{\"version\":1,\"scene\":")); break;
            case "a picture of a newer game": File.WriteAllBytes(path, Scene(SceneJson(OneSticker, version: 2))); break;
            // The replacement runs on the scene before it is wrapped, so the outer version stays 1
            // and only the inner one becomes 9.
            case "a scene of a newer game": File.WriteAllBytes(path, Scene(SceneJson(OneSticker.Replace("\"version\":1", "\"version\":9")))); break;
            case "a sticker the game lacks": File.WriteAllBytes(path, Scene(SceneJson(OneSticker.Replace("\"index\":0", "\"index\":9999")))); break;
            case "a background the game lacks": File.WriteAllBytes(path, Scene(SceneJson(OneSticker.Replace("\"version\":1,", "\"version\":1,\"background\":500,")))); break;
            case "a character with an item the game lacks":
                // Index 77 becomes 1 to match the record's number; the character is then found,
                // and the refusal has to come from its item.
                File.WriteAllBytes(path, Scene(SceneJson(placed.Replace("77", "1"), character)));
                break;
            case "a character with no record": File.WriteAllBytes(path, Scene(SceneJson(placed))); break;
            case "a file over 64 MiB":
                using (var f = File.Create(path))
                {
                    f.Write(good);
                    // Extends a good picture to one byte past the limit, so its start is valid and
                    // only the size is wrong.
                    f.SetLength(FileOpener.MaxFileBytes + 1);
                }
                break;
            // The noise keeps the chunk large even after compression, unlike the next case.
            case "a chunk over 4 MiB": File.WriteAllBytes(path, Scene(SceneJson(OneSticker) + Noise(FileOpener.MaxTextBytes + 1024))); break;
            // Spaces shrink to almost nothing and are legal before JSON, so the text is valid and
            // only its unpacked size, past the limit, can be refused.
            case "a small chunk that unpacks past 4 MiB": File.WriteAllBytes(path, Scene(new string(' ', FileOpener.MaxTextBytes + 1) + SceneJson(OneSticker))); break;
            case "a file that is not there": return Path.Combine(folder, "nothing here.png");
            default: throw new ArgumentException(kind);
        }
        return path;
    }

    // Letters that do not pack well, so the chunk itself is large.
    private static string Noise(int length)
    {
        // The fixed seed gives the same text on each run; the upper bound is exclusive, so the
        // characters run from 33 to 126.
        var random = new Random(3);
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)random.Next(33, 127);
        return new string(chars);
    }
}
