using Engine;

namespace Lunaquill;

/// <summary>On the video question: its "Try it on" shows only for what can be worn, a wardrobe item or a colour.</summary>
internal sealed class TryOffer : Script
{
    /// <summary>The "Try it on" button (scene data).</summary>
    public SceneObject? button;

    protected override void OnShown() => button?.SetShown(UIManager.CanTry(UIManager.UnlockedObj));
}
