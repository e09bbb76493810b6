using Engine;

namespace Lunaquill;

/// <summary>
/// The one editor controller of the editor scene. Its scene objects and sprites are set by the scene builder;
/// its behaviour is split by subsystem over partial files in the subsystems' folders, each declaring the fields
/// only it uses; the ones here are shared by several.
/// </summary>
internal sealed partial class UIManager : Script
{
    // The two modes' panels and the button that unfolds the gallery.
    public SceneObject? Main_Panle;
    public SceneObject? Main_Body_Panle_face;
    public SceneObject? btn_up;

    // Popups.
    public SceneObject? setting_pop;
    public SceneObject? reset_pop;
    public SceneObject? askForVidPop;

    // Colour editors.
    public SceneObject? ColorEdito_panel;
    public SceneObject? Color_wing_panle;

    // Wardrobe item panels (the skin tone panel first) and the placed decorations.
    public List<SceneObject> listToEnable = [];
    public List<SceneObject> allsticker = [];

    /// <summary>The controller's class-wide values as at a start of the game.</summary>
    internal static void ResetClassWide()
    {
        selectForDlt = null;
        dltInt = 0;
        cl = 0f;
        c2 = 0f;
        UnlockedObj = null;
    }
}
