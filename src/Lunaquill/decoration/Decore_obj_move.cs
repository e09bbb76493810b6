using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Drag-and-delete of a placed decoration (sticker, text item, placed character). A press swaps the bottom tool
/// area for the delete zone and resets the spawn steps; a drag keeps the decoration at the distance from the
/// pointer it had at the press; a release while touching the delete zone removes it. Contacts come from the
/// decoration's trigger box, so the zone decides by overlap, not by where the pointer is.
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

    public void OnPress(PointerEvent e)
    {
        isDownSide = false;
        canMove = false;
        canDlt = false;
        ShowDeleteZone(true);
        UIManager.cl = 0f;
        UIManager.c2 = 0f;
        var camera = World.MainCamera;
        screenPoint = camera.WorldToScreen(Owner.WorldPosition);
        offset = Owner.WorldPosition - PointerInWorld(e);
        canMove = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (canMove) Owner.WorldPosition = PointerInWorld(e) + offset;
    }

    public void OnRelease(PointerEvent e)
    {
        canMove = false;
        ShowDeleteZone(false);
        if (!canDlt) return;
        var ui = World.FindScript<UIManager>()
            ?? throw new InvalidOperationException("A decoration is dropped on the delete zone, and the scene has no UIManager.");
        if (!ui.allsticker.Remove(Owner)) return;
        SoundManager.instance?.OnDelelte();
        Owner.Remove();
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

    private Vector3 PointerInWorld(PointerEvent e) =>
        World.MainCamera.ScreenToWorld(new Vector3(e.Position.X, e.Position.Y, screenPoint.Z));

    /// <summary>While pressed, the tool area shows its delete zone (child 1) instead of its contents (child 0).</summary>
    private void ShowDeleteZone(bool pressed)
    {
        if (World.Find(ToolArea) is not { } area) return;
        area.GetChild(0).SetShown(!pressed);
        area.GetChild(1).SetShown(pressed);
    }
}
