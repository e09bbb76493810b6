using Engine;

namespace Lunaquill;

/// <summary>
/// The title screen: its start button loads the editor behind one of the loading pictures, and the back key
/// quits, unless an advert shows over the title: then it closes the advert. The banner is hidden as soon as the
/// title is made.
/// </summary>
internal sealed class homeManager : Script
{
    private const int EditorScene = 1;

    /// <summary>The loading pictures (scene data, at least one).</summary>
    public List<Sprite> lodingSprites = [];

    /// <summary>The loading picture's object, hidden until the start button is pressed.</summary>
    public SceneObject? loadingImg;

    /// <summary>Chooses the loading picture; a scene or a test may give it a seed.</summary>
    public Random picker = new();

    protected override void OnCreated() => AdsCotroller.HideAds();

    public void onStartGame()
    {
        SoundManager.instance?.OnButtonTap();
        var shown = loadingImg ?? throw new InvalidOperationException("The title has no loading picture object.");
        if (lodingSprites.Count == 0) throw new InvalidOperationException("The title has no loading pictures to choose from.");
        shown.SetShown(true);
        var image = shown.GetScript<Image>()
            ?? throw new InvalidOperationException($"The loading picture {shown.Path} has no Image.");
        image.Sprite = lodingSprites[picker.Next(lodingSprites.Count)];
        World.LoadScene(EditorScene);
    }

    protected override void OnFrame()
    {
        if (HouseAdverts.Requested(World) is not null && loadingImg is not { IsShown: true }) onStartGame();
        if (World.Input.KeysReleased.Contains(Key.Escape) && !HouseAdverts.CloseShowing(World)) World.Quit();
    }
}
