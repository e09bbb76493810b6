namespace Lunaquill.EndToEnd;

/// <summary>
/// The game's language in the real window: a Spanish locale's first start speaks Spanish, the settings' language
/// button rewords the shown labels at once, and the choice outlasts a restart in the same locale. The Spanish
/// settings are kept as a screenshot beside the tests in "screens/".
/// </summary>
[Collection(DesktopCollection.Name)]
public class LanguageTests(DesktopSession session)
{
    private const string SpanishLocale = "es_ES.UTF-8";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");

    private static Func<LayoutDump, bool> Shows(params string[] words) => d => words.All(w => d.Objects.Any(o => o.Text == w));

    [Fact]
    public void A_spanish_locale_speaks_spanish_until_the_settings_choose_english_which_is_kept()
    {
        using var folders = new GameFolders();
        using (var game = GameProcess.StartInLocale(session, SpanishLocale, folders, "--mute"))
        {
            var road = game.Drive(Timeout);
            var gallery = road.Press("StartBtn", d => d.Scene == 1 && Shows("Nueva muñeca")(d), "the gallery in Spanish", scene: 0);
            Assert.DoesNotContain(gallery.Objects, o => o.Text == "New doll");

            road.Press("SettingBtn", Shows("Ajustes", "Efectos de sonido", "Música", "Idioma", "Español", "Vaciar escena"), "the settings in Spanish");
            Directory.CreateDirectory(Screens);
            ScreenGrab.Window(session, road.Input.Window).Save(Path.Combine(Screens, "language-spanish-settings.png"));
            road.Press("Language", Shows("Settings", "Sound effects", "Music", "Language", "English", "Clear scene", "New doll"),
                "every shown label in English at once");
        }

        File.Delete(folders.LayoutPath);
        using var again = GameProcess.StartInLocale(session, SpanishLocale, folders, "--mute");
        var kept = again.Drive(Timeout).Press("StartBtn", d => d.Scene == 1 && Shows("New doll")(d), "the gallery in the kept English", scene: 0);
        Assert.DoesNotContain(kept.Objects, o => o.Text == "Nueva muñeca");
    }
}
