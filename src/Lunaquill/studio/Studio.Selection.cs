using System.Numerics;
using Engine;

namespace Lunaquill;

// The selection: a press on a decoration selects it (the decoration still gets its own press, drag and delete
// zone), a press on the empty scene clears it. The buttons of the selection and the wheel work on the selected
// decoration; a selection never outlives its decoration, the gallery mode or a step of capture mode.
internal sealed partial class Studio
{
    private const float WheelGrowth = 1.1f;
    private const float WheelTurn = 15f;
    private const float SnapWithin = 4f;

    /// <summary>The selected decoration, or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The small layer menu of the selection is open.</summary>
    public bool LayerMenuOpen { get; private set; }

    /// <summary>The part of the screen that belongs to the selection's handles (set by the scene).</summary>
    public SceneObject? Handles { get; set; }

    public void Select(SceneObject? decoration)
    {
        if (decoration != Selected) LayerMenuOpen = false;
        Selected = decoration;
    }

    public void Flip() => Change(SceneEdits.Flip);

    public void BringForward() => Change(SceneEdits.BringForward);

    public void SendBackward() => Change(SceneEdits.SendBackward);

    public void ToFront() => Change(SceneEdits.ToFront);

    public void ToBack() => Change(SceneEdits.ToBack);

    public void Duplicate() => Change(SceneEdits.Duplicate);

    public void DeleteSelected()
    {
        if (Selected is null) return;
        Change(SceneEdits.Delete, tap: false);
        SoundManager.instance?.OnDelelte();
    }

    public void ToggleLayerMenu()
    {
        if (Selected is null) return;
        SoundManager.instance?.OnButtonTap();
        LayerMenuOpen = !LayerMenuOpen;
    }

    /// <summary>A rotation in degrees brought into 0 to 360, snapped to the nearest quarter turn within 4 degrees unless free.</summary>
    internal static float Snapped(float degrees, bool free)
    {
        float d = ((degrees % 360f) + 360f) % 360f;
        if (free) return d;
        for (int quarter = 0; quarter <= 4; quarter++)
            if (MathF.Abs(d - quarter * 90f) <= SnapWithin) return quarter * 90f % 360f;
        return d;
    }

    /// <summary>A scale held between a quarter and four times the decoration's native scale.</summary>
    internal static float Clamped(float scale, SceneObject decoration)
    {
        float native = DecorationKinds.Identify(decoration) is (DecorationKind kind, _) ? DecorationKinds.NativeScale(kind) : 1f;
        return Math.Clamp(scale, SceneDocument.MinScale * native, SceneDocument.MaxScale * native);
    }

    /// <summary>Turns and sizes the selection, as its corner handle and the wheel do.</summary>
    internal void Transform(float rotation, float scale)
    {
        if (Selected is not { } o) return;
        float s = Clamped(scale, o);
        o.Rotation = Snapped(rotation, World.Input.Modifiers.HasFlag(KeyModifiers.Alt));
        o.LocalScale = new Vector3(o.LocalScale.X < 0f ? -s : s, s, s);
    }

    private void FollowPointer()
    {
        var ui = LiveScene.Controller(World);
        if (Selected is { } s && (s.IsRemoving || s.IsGone || !s.IsShown || !ui.allsticker.Contains(s) || ui.SShotPanle is { IsShown: true }))
            Select(null);
        var input = World.Input;
        if (input.PointerPressed)
        {
            var hit = World.UI.HitAt(input.Pointer);
            if (hit is null) Select(null);
            else if (!OnHandles(hit) && DecorationUnder(ui, hit) is { } pressed) Select(pressed);
        }
        if (input.Wheel.Y != 0f && Selected is { } selected && World.UI.HitAt(input.Pointer) is { } over
            && (over == selected || over.IsDescendantOf(selected) || OnHandles(over)))
        {
            if (input.Modifiers.HasFlag(KeyModifiers.Shift)) Transform(selected.Rotation + input.Wheel.Y * WheelTurn, MathF.Abs(selected.LocalScale.Y));
            else Transform(selected.Rotation, MathF.Abs(selected.LocalScale.Y) * MathF.Pow(WheelGrowth, input.Wheel.Y));
            Burst();
        }
    }

    private bool OnHandles(SceneObject hit) => Handles is { } h && (hit == h || hit.IsDescendantOf(h));

    private static SceneObject? DecorationUnder(UIManager ui, SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (ui.allsticker.Contains(o)) return o;
        return null;
    }

    /// <summary>Applies an edit of the selection to the scene; the frame's look at the scene records it as one step.</summary>
    private void Change(SceneEdits.Edit edit, bool tap = true)
    {
        if (Selected is not { } selected || World.Input.PointerHeld) return;
        var ui = LiveScene.Controller(World);
        var document = LiveScene.Read(World);
        int index = LiveScene.Decorations(ui).Select(d => d.Object).ToList().IndexOf(selected);
        if (index < 0) return;
        if (tap) SoundManager.instance?.OnButtonTap();
        var decorations = document.Decorations.ToList();
        int? next = edit(decorations, index);
        if (LiveScene.Apply(World, document with { Decorations = decorations }) is string problem)
            throw new InvalidOperationException("An edit of the live scene could not be shown: " + problem);
        Select(next is int k ? LiveScene.Decorations(ui).ElementAt(k).Object : null);
    }

    /// <summary>After an undo or redo the selection stays only on a decoration still there.</summary>
    partial void ShownChanged()
    {
        if (Selected is { IsRemoving: true }) Select(null);
    }
}
