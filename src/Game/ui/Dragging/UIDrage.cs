namespace FrameWork;

/// <summary>An element in the HUD editor. Its child "select" always stays on screen.</summary>
public sealed class UIDrage : DragHandle
{
    public UIRect select = null!;

    private Vector2 _min;
    private Vector2 _max;

    protected override (Vector2 Min, Vector2 Max) Limits => (_min, _max);

    private static CustomViewPopUI? Editor => UIController.Instance.View<CustomViewPopUI>(WinName.CustomViewPopUI);

    /// <summary>The anchored positions at which the element, at its present scale, is wholly on screen.</summary>
    public (Vector2 Min, Vector2 Max) MeasureRange()
    {
        (_min, _max) = HudLayout.OnScreen(Rect, HudLayout.SizeOf(select) / 2, Limits);
        GameDebug.Log($"aa:{_min.X}bb:{_min.Y}cc:{_max.X}dd:{_max.Y}");
        return Limits;
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        Editor?.SetCurrentSelect(Owner.Name);
        MeasureRange();
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        Editor?.RefWeaponBtnPos();
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        Editor?.isChange = true;
    }
}
