namespace FrameWork;

/// <summary>Base of the animations that change the size of a content rectangle.</summary>
public abstract class UnfoldAnimation : UIAnimationBase
{
    public Transform ScaleContent = null!;
    public UIRect ContentRect = null!;
    public Image? MaskImage;

    /// <summary>The full size; when left at zero, that of the rectangle at the first play.</summary>
    public Vector2 contentSize;

    public override void Init()
    {
        base.Init();
        if (contentSize == Vector2.Zero)
            contentSize = ContentRect.SizeDelta;
        MaskImage?.Owner.SetActive(false);
    }
}
