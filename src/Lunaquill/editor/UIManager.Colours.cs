namespace Lunaquill;

// The buttons that open the hair and wing colour editors.
internal sealed partial class UIManager
{
    public void edit_color() => OpenColourEditor(ColorEdito_panel, nameof(ColorEdito_panel));

    public void edit_color_wing() => OpenColourEditor(Color_wing_panle, nameof(Color_wing_panle));

    private static void OpenColourEditor(Engine.SceneObject? panel, string field)
    {
        SoundManager.instance?.OnButtonTap();
        (panel ?? throw FieldNotSet(field)).SetShown(true);
    }
}
