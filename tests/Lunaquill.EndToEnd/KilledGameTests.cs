namespace Lunaquill.EndToEnd;

/// <summary>
/// A scene built in the real window with real X input survives a SIGKILL: started again on the same data, the
/// editor shows the same decorations at the same places, and the screen shows the same scene.
/// </summary>
[Collection(DesktopCollection.Name)]
public class KilledGameTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");

    [Fact]
    public void A_scene_built_and_then_killed_is_back_when_the_game_starts_again()
    {
        using var folders = new GameFolders();
        LayoutObject[] built;
        Screenshot before;
        using (var game = GameProcess.Start(session, folders))
        {
            var road = game.Drive(Timeout);
            road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_decore"), "the editor", scene: 0);
            road.Press("btn_bg", d => Road.ItemOf(d, "Bg_ScrollView", "4") is not null, "the background list", scene: 1);
            road.Click("background 4", d => Road.ItemOf(d, "Bg_ScrollView", "4"),
                d => Road.ItemOf(d, "Bg_ScrollView", "4") is { } b && d.Contains(b.Path + "/Marker"), "background 4 marked as chosen");
            road.Press("btn_decore", d => Road.ItemOf(d, "Decore_ScrollView", "2") is not null, "the sticker list");
            var placed = road.Click("sticker 2", d => Road.ItemOf(d, "Decore_ScrollView", "2"), d => Placed(d, "2") is not null,
                "sticker 2 on the scene");
            var to = (X: 150, Y: 260);
            road.Drag("sticker 2", Placed(placed, "2")!.Centre, to, d => Placed(d, "2") is { } s && Near(s.Centre, to), "sticker 2 where it was dropped");
            road.Click("sticker 5", d => Road.ItemOf(d, "Decore_ScrollView", "5"), d => Placed(d, "5") is not null, "sticker 5 on the scene");
            road.Press("btn_text", d => Road.ItemOf(d, "Text_ScrollView", "1") is not null, "the text list");
            var done = road.Click("text 1", d => Road.ItemOf(d, "Text_ScrollView", "1"), d => Placed(d, "T1") is not null, "text 1 on the scene");

            // A layout is written after its frame's commit, so the game is killed with everything of it kept.
            built = Decorations(road.FramesAfter(done, 2));
            Assert.Equal(["2", "5", "T1"], built.Select(o => o.Name).Order());
            before = Grab(road.Input, "before-the-kill");
            game.Kill();
        }

        // The first run's last layout must not pass for the second run's.
        File.Delete(folders.LayoutPath);
        using (var again = GameProcess.Start(session, folders))
        {
            var road = again.Drive(Timeout);
            var back = road.Press("StartBtn", d => d.Scene == 1 && Decorations(d).Length == built.Length, "the editor with the kept scene", scene: 0);
            back = road.FramesAfter(back, 2);

            Assert.Equal(built.Select(o => (o.Name, o.Rect)), Decorations(back).Select(o => (o.Name, o.Rect)));
            var after = Grab(road.Input, "after-the-restart");
            // The same scene on the screen above the gallery panel (whose tab differs): the selection's handles of
            // the first run aside, nearly every pixel alike.
            int sceneBottom = (int)back.Find("Main_Panle").Rect.Y;
            double differing = Differing(before, after, sceneBottom);
            Assert.True(differing < 0.03, $"{differing:P1} of the scene differs on the screen after the restart.");
        }
    }

    private static LayoutObject? Placed(LayoutDump d, string name) =>
        d.FindAll(name).FirstOrDefault(o => o.Path.EndsWith("/ShowCasePlatForm/" + name, StringComparison.Ordinal));

    private static LayoutObject[] Decorations(LayoutDump d) =>
        [.. d.Objects.Where(o => o.Path.EndsWith("/ShowCasePlatForm/" + o.Name, StringComparison.Ordinal)).OrderBy(o => o.Name, StringComparer.Ordinal)];

    private static bool Near((int X, int Y) a, (int X, int Y) b) => Math.Abs(a.X - b.X) <= 3 && Math.Abs(a.Y - b.Y) <= 3;

    private static double Differing(Screenshot a, Screenshot b, int rows)
    {
        int differing = 0;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 30) differing++;
            }
        return (double)differing / (a.Width * rows);
    }

    private Screenshot Grab(XInput input, string name)
    {
        var shot = ScreenGrab.Window(session, input.Window);
        Directory.CreateDirectory(Screens);
        shot.Save(Path.Combine(Screens, $"killed-{name}.png"));
        return shot;
    }
}
