namespace FrameWork;

/// <summary>
/// Scales a shelf evenly, at most <see cref="most"/> times, so that its tallest section fills the height that it is
/// given under its parent's top, keeping its top-left corner and the parent's width: on a squarer screen a shelf made
/// for a wide one then fills it, rather than its top half. Its template gives it a size, which this sets, and hangs it
/// from the top left.
/// </summary>
public sealed class FillsHeight : Component
{
    /// <summary>Where the shelf hangs below its parent's top.</summary>
    public float top;

    /// <summary>Kept under the sections: the scroll bar's room.</summary>
    public float bottom = 48;

    public float most = 2;

    /// <summary>The node whose children are the sections.</summary>
    public Transform content = null!;

    protected override void LateUpdate()
    {
        var tallest = 0f;
        foreach (var section in content.Children)
            if (section.Owner.IsActive)
                tallest = Math.Max(tallest, section.Rect().Height);
        var parent = Transform.Parent!.Rect();
        var room = parent.Height - top;
        if (tallest <= 0 || room <= 0)
            return;
        var scale = Math.Clamp((room - bottom) / tallest, 1, most);
        Transform.Rect().SizeDelta = new(parent.Width / scale, room / scale);
        Transform.LocalScale = new(scale);
    }
}
