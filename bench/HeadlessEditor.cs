using Engine;

namespace Lunaquill.Bench;

/// <summary>The real editor scene with the game's artwork on the headless host, a tenth of a second in.</summary>
internal static class HeadlessEditor
{
    public static (HeadlessHost host, World world) Start(PrefStore store)
    {
        var host = new HeadlessHost(GameScreen.Size);
        var world = new World(host, store);
        GameSetup.Install(world, SceneArt.FromArtwork(), AdvertSettings.Default);
        world.LoadSceneNow(EditorScene.Index);
        host.Run(world, 0.1);
        return (host, world);
    }
}
