namespace FrameWork.GameGuide;

/// <summary>A label that a bar of colour uncovers as it slides in, and covers as it slides out, in real time.</summary>
public abstract class SlidingLabel : Component
{
    private const float RevealX = -50;

    public SceneObject labelRoot = null!;
    public UIRect colorBlock = null!;
    public Vector2 startPos = new(-560, 0),
        endPos = new(460, 0);
    public float animaTime = 0.5f;

    private Tween? _slide;

    public bool isShow { get; private set; }

    protected void Slide(bool show, Action done)
    {
        isShow = show;
        labelRoot.SetActive(!show);
        colorBlock.AnchoredPosition = show ? startPos : endPos;
        _slide?.Kill();
        _slide = colorBlock
            .TweenAnchoredPosition(show ? endPos : startPos, animaTime)
            .Unscaled()
            .OnUpdate(() => labelRoot.SetActive(colorBlock.AnchoredPosition.X > RevealX))
            .OnComplete(done);
    }

    protected override void Destroyed() => _slide?.Kill();
}
