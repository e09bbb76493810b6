namespace Lunaquill;

/// <summary>
/// The game's class-wide (static) state, which lives for one run of the game. A fresh run, and each test that
/// builds a fresh world, starts from here.
/// </summary>
internal static class ClassWideState
{
    public static void Reset()
    {
        SoundManager.ResetClassWide();
        AdsCotroller.ResetClassWide();
        RewardVideoController.ResetClassWide();
        UIManager.ResetClassWide();
        ScreenshotManager.ResetClassWide();
        WardrobeCatalogue.ForgetRemembered();
        CatalogueRead.Reset();
        GameLog.Reset();
        Texts.Reset();
    }
}
