/*
 * Builds a small scene in a world without a window and checks the JSON that LayoutDumper makes of
 * it. Snapshot returns the JSON for the world as it stands, while a LayoutDumper instance writes
 * it to a file, through AfterFrame when a dump is due and through Flush at the end. Tests of the
 * file therefore step the host first and call AfterFrame after it, as a game loop would. The
 * constructor loads scene 3 for each test, and the expected rectangles follow from the positions
 * set there.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Lunaquill;

namespace Lunaquill.Tests.Platform;

public sealed class LayoutDumperTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("layout-").FullName;
    private readonly HeadlessHost host = new(GameScreen.Size);
    private readonly World world;
    private readonly SceneObject button;

    public LayoutDumperTests()
    {
        // The preferences live in memory, so no save file on the machine is read or changed.
        world = new World(host, PrefStore.InMemory());
        world.RegisterScene(3, w =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.AddRect(GameScreen.Width, GameScreen.Height);
            // Turns canvas units into world units, 100 to one, so the 720 by 1280 canvas covers
            // 7.2 by 12.8 in the world. Objects outside the canvas are placed in those world
            // units.
            canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            var b = w.CreateObject("Play", canvas);
            b.Tag = "startBtn";
            b.AddRect(200, 80).AnchoredPosition = new Vector2(100, 200);
            b.AddScript<Image>();
            b.AddScript<Button>().AddHandler(new Handlers().onPlay);
            var hidden = w.CreateObject("Popup", canvas);
            hidden.AddRect(300, 300);
            w.CreateObject("Inside", hidden).AddRect(10, 10);
            // Hides Inside along with its parent; neither may turn up in a dump.
            hidden.SetShown(false);
            var area = w.CreateObject("Sticker");
            area.LocalPosition = new Vector3(1f, 1f, 0f);
            area.AddScript<BoxArea>(a => a.Size = new Vector2(2f, 1f));
            w.CreateObject("Marker").LocalPosition = new Vector3(-1f, -2f, 0f);
            InputField.Create(canvas, "Name", 300, 60).Value = "Mia";
        });
        world.LoadSceneNow(3);
        // Can only be looked up now, because the objects do not exist until LoadSceneNow has run
        // the function registered above.
        button = world.Find("Play")!;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_dump_lists_every_shown_object_with_its_scripts_handlers_and_window_rectangle()
    {
        using var json = JsonDocument.Parse(LayoutDumper.Snapshot(world));
        var root = json.RootElement;
        var objects = root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);

        Assert.Equal(3, root.GetProperty("scene").GetInt32());
        Assert.Equal(world.Frame, root.GetProperty("frame").GetInt64());
        Assert.Equal(world.Now, root.GetProperty("time").GetDouble(), 3);
        // Popup and Inside are missing because they are hidden. Canvas/Name/Text was not created
        // by name in the scene: InputField.Create adds it to hold the words.
        Assert.Equal(["Canvas", "Canvas/Play", "Canvas/Name", "Canvas/Name/Text", "Sticker", "Marker"], objects.Keys);
        var play = objects["Canvas/Play"];
        Assert.Equal("Play", play.GetProperty("name").GetString());
        Assert.Equal("startBtn", play.GetProperty("tag").GetString());
        Assert.Equal(["Image", "Button"], play.GetProperty("scripts").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal(["Handlers.onPlay"], play.GetProperty("handlers").EnumerateArray().Select(s => s.GetString()));
        // Window pixels have their origin at the top left; the headless window is the virtual screen itself.
        Assert.Equal((360f, 400f, 200f, 80f), Rect(play));
        // Sticker is 2 by 1 world units centred on (1, 1). At 100 pixels a unit its centre is x
        // 360 + 100 = 460 and y 640 - 100 = 540, so its top left corner is (360, 490).
        Assert.Equal((360f, 490f, 200f, 100f), Rect(objects["Sticker"]));
        // Marker has no size of its own, so it is given as a point: 360 - 100 = 260 across and 640
        // + 200 = 840 down.
        Assert.Equal((260f, 840f, 0f, 0f), Rect(objects["Marker"]));
        Assert.Equal((0f, 0f, 720f, 1280f), Rect(objects["Canvas"]));
        // Properties that do not apply are left out altogether, not written as null or false.
        Assert.False(play.TryGetProperty("text", out _) || play.TryGetProperty("focused", out _));
    }

    [Fact]
    public void Words_are_dumped_with_their_object_and_the_field_being_typed_into_says_so()
    {
        var field = world.FindScript<InputField>()!;
        field.GiveFocus();
        // No frame is stepped before the snapshot, so the new words must reach the Text child as
        // soon as the value is set.
        field.Value = "Mia Rose";

        using var json = JsonDocument.Parse(LayoutDumper.Snapshot(world));
        var objects = json.RootElement.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);

        Assert.Equal("Mia Rose", objects["Canvas/Name/Text"].GetProperty("text").GetString());
        Assert.True(objects["Canvas/Name"].GetProperty("focused").GetBoolean());
        Assert.False(objects["Canvas/Name/Text"].TryGetProperty("focused", out _));
    }

    [Fact]
    public void The_button_the_keyboards_ring_is_round_says_so_while_the_ring_shows()
    {
        // Takes a new snapshot at each call. A missing keyFocus counts as no ring.
        bool Ringed() => JsonDocument.Parse(LayoutDumper.Snapshot(world)).RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("path").GetString() == "Canvas/Play").TryGetProperty("keyFocus", out var k) && k.GetBoolean();
        host.Step(world, 0.02);
        Assert.False(Ringed());

        host.Tap(Key.Tab);
        host.Step(world, 0.02);
        Assert.True(Ringed());

        // The point is far from Play, which spans x 360 to 560, so the ring goes because the
        // pointer was used and not because the button was pressed.
        host.PointerDown(new Vector2(10, 10));
        host.PointerUp(new Vector2(10, 10));
        host.Step(world, 0.02);
        Assert.False(Ringed());
    }

    [Fact]
    public void The_file_is_replaced_about_once_a_second_with_its_frame_number_and_gets_the_last_layout_at_quit()
    {
        string path = Path.Combine(folder, "dump", "layout.json");
        // The last argument receives the message when writing fails; this test has no use for it.
        var dumper = new LayoutDumper(world, path, _ => { });

        host.Step(world, 0.1);
        dumper.AfterFrame();
        // The first call writes at once. Play's centre is 200 above the middle, so its top is 640
        // - 200 - 40 = 400.
        Assert.Equal((400f, 1L), (PlayTop(path), Frame(path)));

        button.Rect!.AnchoredPosition = new Vector2(100, 100);
        host.Step(world, 0.5);
        dumper.AfterFrame();
        // Only 0.5 seconds have passed since the last dump, so the file still shows the old place
        // and frame 1.
        Assert.Equal((400f, 1L), (PlayTop(path), Frame(path)));

        host.Step(world, 0.5);
        dumper.AfterFrame();
        // Now 0.5 + 0.5 makes a full second and the move shows: 640 - 100 - 40 = 500. The frame is
        // 3 because frame 2 was run but not dumped.
        Assert.Equal((500f, 3L), (PlayTop(path), Frame(path)));

        // Nothing moved, yet the frame number shows the game is still running.
        host.Step(world, 1.0);
        dumper.AfterFrame();
        Assert.Equal((500f, 4L), (PlayTop(path), Frame(path)));

        button.Rect!.AnchoredPosition = Vector2.Zero;
        host.Step(world, 0.1);
        // Only 0.1 seconds after the last dump, so AfterFrame would not be due; Flush writes
        // regardless of the time.
        dumper.Flush();
        Assert.Equal(600f, PlayTop(path));
        // Nothing else may be left in the folder, such as a temporary file used while replacing
        // the dump.
        Assert.Equal(["layout.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_scene_just_loaded_is_dumped_once_it_has_run_its_first_frame_and_then_at_once()
    {
        world.RegisterScene(4, w =>
        {
            var canvas = w.CreateObject("Canvas");
            canvas.AddRect(GameScreen.Width, GameScreen.Height);
            canvas.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            var panel = w.CreateObject("Panel", canvas);
            panel.AddRect(300, 300);
            w.CreateObject("Cell", canvas).AddRect(50, 50);
            canvas.AddScript<LaysOut>();
        });
        string path = Path.Combine(folder, "layout.json");
        var dumper = new LayoutDumper(world, path, _ => { });
        host.Step(world, 0.1);
        dumper.AfterFrame();

        world.LoadScene(4);
        host.Step(world, 1.0);
        dumper.AfterFrame();
        // A whole second has passed, yet the file must still hold scene 3. Dumping scene 4 now
        // would show the panel and put the cell in the middle, since LaysOut has not run.
        Assert.Equal(3, Dumped(path).Scene);

        // Just 0.01 seconds, far less than the usual wait, so a dump here shows that a new scene
        // does not wait for its second.
        host.Step(world, 0.01);
        dumper.AfterFrame();
        var (scene, objects) = Dumped(path);
        Assert.Equal(4, scene);
        Assert.Equal(["Canvas", "Canvas/Cell"], objects.Keys);
        Assert.Equal((0f, 0f, 50f, 50f), Rect(objects["Canvas/Cell"]));
    }

    /// <summary>A scene's own start: it hides its panel and puts its cell in the top left corner, as a grid would.</summary>
    private sealed class LaysOut : Script
    {
        protected override void OnFirstFrame()
        {
            Owner.FindChild("Panel")!.SetShown(false);
            var cell = Owner.FindChild("Cell")!.Rect!;
            // Positions count from the canvas centre with y upwards. For the 50 by 50 cell this
            // gives (25 - 360, 640 - 25) = (-335, 615), which puts its top left corner at window
            // pixel (0, 0).
            cell.AnchoredPosition = new Vector2(25f - GameScreen.Width / 2f, GameScreen.Height / 2f - 25f);
        }
    }

    private static (int Scene, Dictionary<string, JsonElement> Objects) Dumped(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        // The clone outlives the document, which is disposed when this method returns; the
        // elements handed back would otherwise be unusable.
        var root = json.RootElement.Clone();
        return (root.GetProperty("scene").GetInt32(), root.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!));
    }

    [Fact]
    public void A_dump_that_cannot_be_written_is_told_once_and_the_game_goes_on()
    {
        // A file in the place of the dump's folder makes every write fail.
        string blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        var told = new List<string>();
        var dumper = new LayoutDumper(world, Path.Combine(blocker, "layout.json"), told.Add);

        for (int i = 0; i < 3; i++)
        {
            // Moving the button and stepping a full second makes a write due in each round, so
            // there are several failures, with Flush after them, but one message.
            button.Rect!.AnchoredPosition = new Vector2(i, 0);
            host.Step(world, 1.0);
            dumper.AfterFrame();
        }
        dumper.Flush();

        Assert.Single(told);
        Assert.Contains("layout.json", told[0]);
    }

    [Fact]
    public void The_dump_gives_each_object_its_world_rotation_world_scale_and_place_in_the_drawing_order()
    {
        var sticker = world.Find("Sticker")!;
        sticker.Rotation = -30f;
        sticker.LocalScale = new Vector3(2f, 3f, 1f);
        // Roots are otherwise drawn in the order they were created, which would put Canvas first.
        // Its children move with it.
        world.Find("Canvas")!.Layer = 1; // drawn after the other roots

        using var json = JsonDocument.Parse(LayoutDumper.Snapshot(world));
        var objects = json.RootElement.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("path").GetString()!);

        // Rotations are given from 0 up to 360, so -30 becomes 330.
        Assert.Equal(330.0, objects["Sticker"].GetProperty("rotation").GetDouble(), 2);
        Assert.Equal((2f, 3f), (objects["Sticker"].GetProperty("scale").GetProperty("x").GetSingle(), objects["Sticker"].GetProperty("scale").GetProperty("y").GetSingle()));
        Assert.Equal(0.0, objects["Canvas/Play"].GetProperty("rotation").GetDouble());
        // Play's own scale was never set; the 0.01 comes from its canvas, which shows that the
        // scale is the world's and not the local one.
        Assert.Equal(0.01f, objects["Canvas/Play"].GetProperty("scale").GetProperty("x").GetSingle());
        Assert.Equal(["Sticker", "Marker", "Canvas", "Canvas/Play", "Canvas/Name", "Canvas/Name/Text"],
            objects.OrderBy(o => o.Value.GetProperty("order").GetInt32()).Select(o => o.Key));
    }

    private static (float, float, float, float) Rect(JsonElement o)
    {
        var r = o.GetProperty("rect");
        return (r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
    }

    private static long Frame(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        return json.RootElement.GetProperty("frame").GetInt64();
    }

    private static float PlayTop(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        // Single throws if no object or more than one is called Play, so a wrong dump cannot pass
        // unseen.
        var play = json.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "Play");
        return Rect(play).Item2;
    }

    /// <summary>
    /// The dump names a handler by its type and method, so the names here are test data: renaming
    /// either one changes the expected "Handlers.onPlay".
    /// </summary>
    private sealed class Handlers
    {
        public void onPlay()
        {
        }
    }
}
