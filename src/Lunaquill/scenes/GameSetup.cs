using Engine;

namespace Lunaquill;

/// <summary>
/// Turns a fresh world into the game: the named resources, the title and editor scenes, and the two objects that
/// live for the whole run across both scenes, the sound manager and the advert controller with its service, and the
/// network check, and the run's one source of chance. The editor scene gets the picture folders and programs its
/// capture mode uses, and the files to open when it first starts. The window's
/// program and the tests both start the game through here, then load the title; the title starts the artwork's
/// warm-up, if one is given, and whoever made it stops it when the game ends.
/// </summary>
internal static class GameSetup
{
    public static void Install(World world, SceneArt art, AdvertSettings adverts, IScreenAwake? screenAwake = null,
        PictureSettings? pictures = null, INetworkReachability? network = null, ArtWarmup? warmup = null, List<string>? opens = null,
        int? seed = null, Language systemLanguage = Language.English)
    {
        Texts.Current = GameLanguage.Read(world.Store, systemLanguage);
        BodyResource.Register(world, art.Body, art.Face);
        GalleryEntryResource.Register(world, art.Body, art.Face);
        ShowCaseResource.Register(world, art.Body, art.Face);
        DecoreObjResource.Register(world);
        RegisterSprites(world, "BG/", art.Backgrounds);
        RegisterSprites(world, "decore/", art.Stickers);
        TextItemResource.Register(world, art.TextTemplates);
        world.RegisterScene(TitleScene.Index, w => TitleScene.Build(w, art, warmup));
        world.RegisterScene(EditorScene.Index, w => EditorScene.Build(w, art, pictures, opens));
        GameRandom.Create(world, seed);
        CreateSoundManager(world, screenAwake);
        CreateAdverts(world, adverts);
        if (network is not null) NetworkReachability.Create(world, network);
        world.Notice += text => Toast.Show(world, text, Toast.NoticeFor);
        world.UI.KeyFocus.Ring = new FocusRing(UiArt.Palette.Text, Color.White);
    }

    /// <summary>A list of pictures as sprite resources named by their position: "BG/0", "BG/1", ...</summary>
    private static void RegisterSprites(World world, string prefix, IReadOnlyList<Sprite> sprites)
    {
        for (int i = 0; i < sprites.Count; i++) world.Resources.RegisterSprite(prefix + PrefKeys.Number(i), sprites[i]);
    }

    private static void CreateSoundManager(World world, IScreenAwake? screenAwake)
    {
        var sound = world.CreateObject("SoundManager");
        sound.AddScript<AudioPlayer>();
        sound.AddScript<SoundManager>(s => s.ScreenAwake = screenAwake);
        // the clips are made beside the title's first frames (on a first launch the music takes the better part of
        // a second) and join the manager once made; at once on the headless host, so tests stay stepped
        sound.AddScript<SoundsWhenMade>(m =>
        {
            m.Effects = Aside(world, SoundEffects.Make);
            m.Music = Aside(world, () => SoundArt.Music);
        });
    }

    private static Task<T> Aside<T>(World world, Func<T> make)
    {
        var made = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        world.Host.RunAside(() =>
        {
            try
            {
                made.SetResult(make());
            }
            catch (Exception e)
            {
                made.SetException(e);
            }
        });
        return made.Task;
    }

    private static void CreateAdverts(World world, AdvertSettings settings)
    {
        var service = HouseAdverts.Create(world, settings);
        world.CreateObject("AdsCotroller").AddScript<AdsCotroller>(a => a.Service = service);
    }
}
