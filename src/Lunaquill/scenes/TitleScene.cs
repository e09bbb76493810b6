using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Builds scene 0, the title: the game's name over its backdrop, the start button, and the loading picture that
/// covers everything from the press until the editor has replaced the title.
/// </summary>
internal static class TitleScene
{
    public const int Index = 0;

    public static void Build(World world, SceneArt art)
    {
        var canvas = UiCanvas.Create(world);
        UiParts.Picture(UiParts.Stretched(canvas, "TitleBg"), SceneLook.GalleryBackdrop);

        var name = UiParts.Label(UiParts.Box(canvas, "Logo", 660f, 200f, UiParts.Centre, offset: new Vector2(0f, 280f)),
            "Lunaquill", 120f);
        name.Outline = Color.White;
        name.OutlineWidth = 6f;
        UiParts.Label(UiParts.Box(canvas, "Tagline", 600f, 80f, UiParts.Centre, offset: new Vector2(0f, 150f)),
            "Dress your dolls, set their scene", SceneLook.BodySize + 4f, SceneLook.SoftWords);

        var start = UiParts.Box(canvas, "StartBtn", 380f, 140f, UiParts.Centre, offset: new Vector2(0f, -260f));
        var startButton = UiParts.Pressable(start, SceneLook.Rose);
        UiParts.Caption(start, "Label", "Start", 64f, Color.White);

        var loading = UiParts.Stretched(canvas, "LoadingImg");
        UiParts.Picture(loading, Color.White, takesPresses: true);
        UiParts.Label(UiParts.Strip(loading, "Label", 100f, top: false, fromEdge: 160f), "Loading...", SceneLook.TitleSize);
        loading.SetShown(false);

        var home = world.CreateObject("Home").AddScript<homeManager>(h =>
        {
            h.lodingSprites.AddRange(art.LoadingPictures);
            h.loadingImg = loading;
        });
        startButton.AddHandler(home.onStartGame);
    }
}
