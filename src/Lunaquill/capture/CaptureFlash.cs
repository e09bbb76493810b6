using Engine;

namespace Lunaquill;

/// <summary>The white flash after a picture: bright when it appears, fading out over the half second it shows.</summary>
internal sealed class CaptureFlash : Script
{
    private const float Brightest = 0.85f;
    private const double FadesIn = 0.5;

    private double shownAt;

    protected override void OnShown()
    {
        shownAt = World.Now;
        SetAlpha(Brightest);
    }

    protected override void OnFrame()
    {
        double t = Math.Clamp((World.Now - shownAt) / FadesIn, 0, 1);
        SetAlpha(Brightest * (float)(1 - t));
    }

    private void SetAlpha(float alpha)
    {
        if (GetScript<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
