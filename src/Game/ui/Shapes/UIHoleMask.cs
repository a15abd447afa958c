namespace FrameWork;

/// <summary>A cover with a fixed hole, through which presses pass.</summary>
public sealed class UIHoleMask : Image, IHitFilter
{
    // The hole's lower-left corner and size, in local units.
    public float mask_x;
    public float mask_y;
    public float mask_w;
    public float mask_h;

    public UIHoleMask() => BlocksPointer = true;

    public bool Catches(Vector2 screenPoint)
    {
        var point = Rect.ScreenToLocal(screenPoint);
        return point.X < mask_x || point.X > mask_x + mask_w || point.Y < mask_y || point.Y > mask_y + mask_h;
    }

    protected override void Build(UIMesh mesh) => mesh.AddAround(new(mask_x, mask_y, mask_w, mask_h), Rect.Rect, Color);
}
