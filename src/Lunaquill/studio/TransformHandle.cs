using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The corner handle of the selection: dragged round the decoration's centre it turns it by the angle the
/// pointer turned, and sizes it by how much nearer or further the pointer came, both at once.
/// </summary>
internal sealed class TransformHandle : Script, IPointerHandler
{
    private Vector2 centre;
    private float startAngle, startDistance, startRotation, startScale;

    public Studio? Studio;

    public void OnPress(PointerEvent e)
    {
        if (Studio?.Selected is not { } selected) return;
        var c = World.MainCamera.WorldToScreen(selected.WorldPosition);
        centre = new Vector2(c.X, c.Y);
        var from = e.Position - centre;
        startAngle = MathF.Atan2(from.Y, from.X);
        startDistance = MathF.Max(from.Length(), 1f);
        startRotation = selected.Rotation;
        startScale = MathF.Abs(selected.LocalScale.Y);
    }

    public void OnDrag(PointerEvent e)
    {
        if (Studio is null) return;
        var to = e.Position - centre;
        float turned = (MathF.Atan2(to.Y, to.X) - startAngle) * 180f / MathF.PI;
        Studio.Transform(startRotation + turned, startScale * to.Length() / startDistance);
    }

    public void OnRelease(PointerEvent e)
    {
    }
}
