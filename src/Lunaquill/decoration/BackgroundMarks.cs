using Engine;

namespace Lunaquill;

/// <summary>The background list: the button whose background shows behind the scene.</summary>
internal sealed class BackgroundMarks : ChoiceMarks
{
    private UIManager? ui;

    protected override object? Shown() => (ui ??= World.FindScript<UIManager>())?.bg_?.GetScript<Image>()?.Sprite;

    protected override object? ChoiceOf(SceneObject button) => World.Resources.Sprite(UIManager.BackgroundSprites + button.Name);
}
