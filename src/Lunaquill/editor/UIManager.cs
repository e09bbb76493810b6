using Engine;

namespace Lunaquill;

/// <summary>
/// The one editor controller of the editor scene. Its scene objects and sprites are set by the scene builder;
/// its behaviour is split by subsystem over the partial files beside this one.
/// </summary>
internal sealed partial class UIManager : Script
{
    // Modes and backgrounds.
    public SceneObject? Main_Panle;
    public SceneObject? Main_Body_Panle_face;
    public SceneObject? bg1;
    public SceneObject? bg2;

    // Popups.
    public SceneObject? dwnldPop;
    public SceneObject? setting_pop;
    public SceneObject? reset_pop;
    public SceneObject? dltCharPop;
    public SceneObject? askForVidPop;
    public SceneObject? btn_up;

    // Colour editors.
    public SceneObject? ColorEdito_panel;
    public SceneObject? Color_wing_panle;

    // The four tab panels and their buttons, with each button's two looks.
    public SceneObject? Main_body_panle;
    public SceneObject? Main_bg_panle;
    public SceneObject? Main_decore_panle;
    public SceneObject? Main_text_panle;
    public SceneObject? btn_body;
    public SceneObject? btn_bg;
    public SceneObject? btn_decore;
    public SceneObject? btn_text;
    public Sprite? Select_main_body;
    public Sprite? non_body;
    public Sprite? Select_main_bg;
    public Sprite? non_bg;
    public Sprite? Select_main_decore;
    public Sprite? non_decore;
    public Sprite? Select_main_text;
    public Sprite? non_text;

    // Wardrobe item panels (the skin tone panel first), the doll being edited, placed decorations, gallery rebuild.
    public List<SceneObject> listToEnable = [];
    public SceneObject? bodyToEdit;
    public List<SceneObject> allsticker = [];
    public List<SceneObject> btnList = [];

    // The entry chosen for deletion and its character number, kept until the next press of a delete button.
    public static SceneObject? selectForDlt;
    public static int dltInt;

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
