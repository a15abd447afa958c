namespace FrameWork;

/// <summary>A heading whose bar spans the row of cells under it.</summary>
public sealed class PackageTitle : Component
{
    private const float Inset = 5;

    public UIRect content = null!,
        title = null!;

    protected override void Update() => title.SizeDelta = new(content.Width - Inset, title.SizeDelta.Y);
}
