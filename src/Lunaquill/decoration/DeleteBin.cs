using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The bin a held decoration is dropped on to delete it (tagged "dltBtn"). While the held decoration touches it,
/// it grows and turns red, so the player sees the drop will delete before letting go.
/// </summary>
internal sealed class DeleteBin : Script
{
    internal const float OverScale = 1.3f;

    private readonly HashSet<BoxArea> held = [];

    public Image? Face { get; set; }

    public Sprite? IdleLook { get; set; }

    public Sprite? OverLook { get; set; }

    /// <summary>A held decoration touches the bin.</summary>
    public bool IsOver => held.Count > 0;

    protected override void OnTriggerEntry(BoxArea other)
    {
        if (other.Owner.GetScript<Decore_obj_move>() is not { Held: true }) return;
        held.Add(other);
        Refresh();
    }

    protected override void OnTriggerExit(BoxArea other)
    {
        if (held.Remove(other)) Refresh();
    }

    protected override void OnHidden()
    {
        held.Clear();
        Refresh();
    }

    private void Refresh()
    {
        Owner.LocalScale = new Vector3(IsOver ? OverScale : 1f);
        if (Face is not null) Face.Sprite = IsOver ? OverLook : IdleLook;
    }
}
