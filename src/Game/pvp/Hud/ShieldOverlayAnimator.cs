namespace FrameWork;

/// <summary>
/// The two moods of the armour overlay: "Hold" glows steadily while the armour stands, "JiSuSuiPing" bursts it
/// outwards and fades it when the armour breaks.
/// </summary>
public sealed class ShieldOverlayAnimator : Component
{
    public const string Hold = "Hold";
    public const string Shatter = "JiSuSuiPing";

    private const float BreatheScale = 1.03f;
    private const float BreatheTime = 0.8f;
    private const float ShatterScale = 1.25f;
    private const float ShatterTime = 0.6f;

    public AlphaGroup group = null!;

    public string current { get; private set; } = "";

    public void Play(string state)
    {
        current = state;
        var transform = Owner.Transform;
        transform.KillTweens();
        group.KillTweens();
        transform.LocalScale = Vector3.One;
        group.Alpha = 1;
        if (state == Hold)
            transform.TweenScale(BreatheScale, BreatheTime).WithLoops(Tween.Forever, LoopMode.Yoyo).For(transform);
        else if (state == Shatter)
        {
            transform.TweenScale(ShatterScale, ShatterTime).WithEase(Ease.OutQuad).For(transform);
            group.TweenFade(0, ShatterTime).For(group);
        }
    }

    protected override void Destroyed()
    {
        Owner.Transform.KillTweens();
        group.KillTweens();
    }
}
