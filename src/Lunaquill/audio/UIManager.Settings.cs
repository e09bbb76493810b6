using Engine;

namespace Lunaquill;

// The settings popup: opening and closing it, its two switches, whose looks follow the sound manager's, and
// the language button.
internal sealed partial class UIManager
{
    private const string SoundToggleName = "Sound";
    private const string MusicToggleName = "Music";

    public SceneObject? settingPop;
    public Sprite? onSound;
    public Sprite? offSound;
    public Sprite? onMusic;
    public Sprite? offMusic;

    // The indicator that both switches carry at child 0.
    public Sprite? onSprite;
    public Sprite? offSprite;

    public void SettingPopEnable()
    {
        (settingPop ?? throw FieldNotSet(nameof(settingPop))).SetShown(true);
        ShowSwitch(SoundToggleName, SoundManager.isSound, onSound, offSound);
        ShowSwitch(MusicToggleName, SoundManager.isMusic, onMusic, offMusic);
        SoundManager.instance?.OnButtonTap();
    }

    public void SettingPopDisable()
    {
        (settingPop ?? throw FieldNotSet(nameof(settingPop))).SetShown(false);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>Effects on or off; the tap after it is heard only when effects have just come on.</summary>
    public void SoundBtn()
    {
        ShowSwitch(SoundToggleName, !SoundManager.isSound, onSound, offSound);
        SoundManager.instance?.manageSound();
        SoundManager.instance?.OnButtonTap();
    }

    public void musicBtn()
    {
        ShowSwitch(MusicToggleName, !SoundManager.isMusic, onMusic, offMusic);
        SoundManager.instance?.manageMusic();
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>The next language, at once on every label, and kept as the player's choice.</summary>
    public void LanguageBtn()
    {
        GameLanguage.Choose(World.Store, GameLanguage.Next(Texts.Current));
        Worded.Refresh(World);
        SoundManager.instance?.OnButtonTap();
    }

    /// <summary>A switch's button picture and its indicator (child 0) for the state <paramref name="on"/>.</summary>
    private void ShowSwitch(string name, bool on, Sprite? onLook, Sprite? offLook)
    {
        var toggle = World.Find(name) ?? throw new InvalidOperationException($"The settings popup shows its switch \"{name}\", and it is not shown.");
        SetPicture(toggle, on ? onLook : offLook);
        if (toggle.ChildCount == 0)
            throw new InvalidOperationException($"{toggle.Path}: a switch carries its indicator at child 0, and it has no child.");
        SetPicture(toggle.GetChild(0), on ? onSprite : offSprite);
    }
}
