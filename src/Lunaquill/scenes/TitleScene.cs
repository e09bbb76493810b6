using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Builds scene 0, the title: the title picture, the start button, the progress bar of the artwork being made
/// ahead, and the loading picture that covers everything from the press until the editor has replaced the title.
/// </summary>
internal static class TitleScene
{
    public const int Index = 0;

    private static readonly Vector2 StartAt = new(0f, -400f);

    public static void Build(World world, SceneArt art, ArtWarmup? warmup)
    {
        var canvas = UiCanvas.Create(world);
        UiParts.Picture(UiParts.Stretched(canvas, "TitleBg"), Color.White, TitleArt.Title);
        var start = UiParts.Box(canvas, "StartBtn", TitleArt.StartButtonWidth, TitleArt.StartButtonHeight, UiParts.Centre, offset: StartAt);
        var startButton = UiParts.Pressable(start, TitleArt.StartIn(Texts.Current));

        canvas.AddScript<PanelWarmup>();
        canvas.AddScript<ArtAhead>(a =>
        {
            a.Warmup = warmup;
            a.Next = art.LoadingPictures(Texts.Current);
        });
        if (warmup is not null) WarmupBar.Add(canvas, warmup);

        var loading = UiParts.Stretched(canvas, "LoadingImg");
        UiParts.Picture(loading, Color.White, takesPresses: true);
        loading.SetShown(false);

        var home = world.CreateObject("Home").AddScript<homeManager>(h =>
        {
            h.lodingSprites.AddRange(art.LoadingPictures(Texts.Current));
            h.loadingImg = loading;
        });
        startButton.AddHandler(home.onStartGame);
    }
}
