using System.Numerics;
using Engine;

namespace Lunaquill;

// The settings popup, opened from the gear at the right of the gallery's top bar: a row for each switch (its
// button shows the sound or music symbol, its indicator at child 0 the on or off toggle; the whole row takes
// the press), the language row (its button names the language spoken and steps to the next), the scene's clear
// button, and a close button on the card's corner.
internal sealed partial class EditorScene
{
    private const float SettingsCardHeight = 764f;
    private const float SwitchesTop = 236f;
    private const float SwitchPitch = 124f;
    private const float SwitchButtonSize = 100f;
    private const float SwitchRowWidth = 488f;
    private static readonly Vector2 IndicatorSize = new(112f, 64f);
    private static readonly Vector2 LanguageButtonSize = new(220f, 84f);

    private sealed record Switch(string Name, TextKey Caption, UiIcon On, Func<UIManager, Action> Handler);

    private static readonly Switch[] Switches =
    [
        new("Sound", TextKey.SoundEffects, UiIcon.SoundOn, ui => ui.SoundBtn),
        new("Music", TextKey.Music, UiIcon.MusicOn, ui => ui.musicBtn),
    ];

    private void BuildSettings(SceneObject canvas)
    {
        var bar = mainPanel!.FindChild("TopBar") ?? throw new InvalidOperationException("The gallery panel has no \"TopBar\" for its settings button.");
        IconButton(bar, "SettingBtn", UiIcon.Settings, 88f, UiParts.Right, new Vector2(-EdgeMargin, 0f), ui => ui.SettingPopEnable);

        var popup = UiParts.Stretched(canvas, nameof(UIManager.setting_pop));
        Popup.AddBlocker(popup, UiArt.Palette.Dim);
        var card = UiParts.Box(popup, "Card", CardSize.X, SettingsCardHeight, UiParts.Centre);
        UiParts.Picture(card, Color.White, UiArt.PopupCard, takesPresses: true);
        UiParts.Label(UiParts.Strip(card, "Title", 70f, top: true, fromEdge: EditorTitleTop), TextKey.Settings, SceneLook.TitleSize);
        IconButton(card, "SettingsClose", UiIcon.Close, 76f, UiParts.TopRight, new Vector2(-34f, -30f), ui => ui.SettingPopDisable);
        for (int i = 0; i < Switches.Length; i++) AddSwitch(card, Switches[i], SwitchesTop + i * SwitchPitch);
        AddLanguageRow(card, SwitchesTop + Switches.Length * SwitchPitch);
        AddAnswer(card, new Answer("ResetScene", TextKey.ClearScene, false, ui => ui.on_reset), new Vector2(0f, 48f));
        popup.SetShown(false);
        popups[nameof(UIManager.setting_pop)] = popup;
    }

    private void ConfigureSettings(UIManager ui)
    {
        ui.settingPop = popups[nameof(UIManager.setting_pop)];
        ui.onSound = UiArt.Icon(UiIcon.SoundOn);
        ui.offSound = UiArt.Icon(UiIcon.SoundOff);
        ui.onMusic = UiArt.Icon(UiIcon.MusicOn);
        ui.offMusic = UiArt.Icon(UiIcon.MusicOff);
        ui.onSprite = UiArt.ToggleOn;
        ui.offSprite = UiArt.ToggleOff;
    }

    /// <summary>A switch: child 0 its indicator at the row's end, child 1 its caption, child 2 a clear cover that takes the row's presses.</summary>
    private void AddSwitch(SceneObject card, Switch s, float top)
    {
        var o = UiParts.Box(card, s.Name, SwitchButtonSize, SwitchButtonSize, UiParts.TopLeft,
            offset: new Vector2((CardSize.X - SwitchRowWidth) / 2, -top));
        Bind(UiParts.Pressable(o, UiArt.Icon(s.On)), s.Handler);
        UiParts.Picture(UiParts.Box(o, "Indicator", IndicatorSize.X, IndicatorSize.Y, UiParts.Left, UiParts.Right,
            new Vector2(SwitchRowWidth, 0f)), Color.White, UiArt.ToggleOn);
        UiParts.Label(UiParts.Box(o, "Caption", SwitchRowWidth - SwitchButtonSize - IndicatorSize.X - 24f, SwitchButtonSize,
            UiParts.Left, offset: new Vector2(SwitchButtonSize + 20f, 0f)), s.Caption, SceneLook.BodySize + 2f, SceneLook.Words, TextAlign.Start);
        UiParts.Picture(UiParts.Box(o, "Cover", SwitchRowWidth, SwitchButtonSize, UiParts.Left), Color.Clear, takesPresses: true);
    }

    /// <summary>The language row: its button at the row's end names the language; child 0 its words, child 1 the row's caption, child 2 the cover.</summary>
    private void AddLanguageRow(SceneObject card, float top)
    {
        var o = UiParts.Box(card, "Language", LanguageButtonSize.X, LanguageButtonSize.Y, UiParts.TopLeft, UiParts.Right,
            new Vector2((CardSize.X + SwitchRowWidth) / 2, -(top + SwitchButtonSize / 2)));
        Bind(UiParts.Pressable(o, UiArt.QuietPillButton), ui => ui.LanguageBtn);
        UiParts.Label(UiParts.Stretched(o, "Label", 8f), TextKey.LanguageName, SceneLook.BodySize + 2f, SceneLook.Words);
        UiParts.Label(UiParts.Box(o, "Caption", SwitchRowWidth - LanguageButtonSize.X - 24f, SwitchButtonSize, UiParts.Left, UiParts.Right,
            new Vector2(-24f, 0f)), TextKey.LanguageCaption, SceneLook.BodySize + 2f, SceneLook.Words, TextAlign.Start);
        UiParts.Picture(UiParts.Box(o, "Cover", SwitchRowWidth, SwitchButtonSize, UiParts.Right), Color.Clear, takesPresses: true);
    }
}
