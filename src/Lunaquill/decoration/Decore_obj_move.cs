using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Drag-and-delete of a placed decoration (sticker, text item, placed character). A press resets the spawn steps;
/// once the pointer has moved beyond the drag rule the bottom tool area swaps its contents for the bin and the
/// decoration is drawn in front of everything while it follows the pointer at the distance it had at the press.
/// Released touching the bin it goes; released with its middle over the panel it goes back to the last place
/// where it was over the scene, so nothing is lost under the panel.
/// </summary>
public sealed class Decore_obj_move : Script, IPointerHandler
{
    internal const string DeleteZoneTag = "dltBtn";
    internal const string DownPanelTag = "downPanel";
    private const string ToolArea = "Sub_catagory";

    /// <summary>The decoration's screen position at the press; its z is the depth of the whole drag.</summary>
    public Vector3 screenPoint;

    /// <summary>Decoration minus pointer, in world units, at the press.</summary>
    public Vector3 offset;

    public bool canMove;

    /// <summary>Touching the delete zone.</summary>
    public bool canDlt;

    /// <summary>Touching the bottom tool area.</summary>
    public bool isDownSide;

    private BoxArea? panel;
    private Vector3 overScene;

    /// <summary>Pressed and moved beyond the drag rule: the bin shows and the decoration is drawn in front.</summary>
    internal bool Held { get; private set; }

    public void OnPress(PointerEvent e)
    {
        isDownSide = false;
        canMove = false;
        canDlt = false;
        UIManager.cl = 0f;
        UIManager.c2 = 0f;
        var camera = World.MainCamera;
        screenPoint = camera.WorldToScreen(Owner.WorldPosition);
        offset = Owner.WorldPosition - PointerInWorld(e);
        panel = World.FindWithTag(DownPanelTag)?.GetScript<BoxArea>();
        overScene = Owner.WorldPosition;
        canMove = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Held && Vector2.Distance(e.Position, e.PressPosition) > UiState.DragThreshold) Lift(true);
        if (!canMove) return;
        Owner.WorldPosition = PointerInWorld(e) + offset;
        if (!MiddleOverPanel()) overScene = Owner.WorldPosition;
    }

    public void OnRelease(PointerEvent e)
    {
        canMove = false;
        bool held = Held;
        Lift(false);
        if (canDlt)
        {
            var ui = World.FindScript<UIManager>()
                ?? throw new InvalidOperationException("A decoration is dropped on the delete zone, and the scene has no UIManager.");
            if (!ui.allsticker.Remove(Owner)) return;
            SoundManager.instance?.OnDelelte();
            Owner.Remove();
        }
        else if (held && MiddleOverPanel()) Owner.WorldPosition = overScene;
    }

    protected override void OnTriggerEntry(BoxArea other)
    {
        if (other.Owner.Tag == DeleteZoneTag) canDlt = true;
        else if (other.Owner.Tag == DownPanelTag) isDownSide = true;
    }

    protected override void OnTriggerExit(BoxArea other)
    {
        if (other.Owner.Tag == DeleteZoneTag) canDlt = false;
        else if (other.Owner.Tag == DownPanelTag)
        {
            isDownSide = false;
            canMove = true;
        }
    }

    protected override void OnRemoved() => Lift(false);

    private Vector3 PointerInWorld(PointerEvent e) =>
        World.MainCamera.ScreenToWorld(new Vector3(e.Position.X, e.Position.Y, screenPoint.Z));

    /// <summary>The middle of the decoration's contact area lies over the shown tool panel.</summary>
    private bool MiddleOverPanel()
    {
        if (panel is not { Enabled: true, Owner.IsShown: true, Owner.IsGone: false } || Owner.GetScript<BoxArea>() is not { } own) return false;
        return panel.WorldBounds.Contains(own.WorldBounds.Center);
    }

    /// <summary>While held, the tool area shows its delete zone (child 1) instead of its contents (child 0).</summary>
    private void Lift(bool held)
    {
        if (Held == held) return;
        Held = held;
        Owner.DrawnInFront = held;
        if (World.Find(ToolArea) is not { } area) return;
        area.GetChild(0).SetShown(!held);
        area.GetChild(1).SetShown(held);
    }
}
