namespace FrameWork;

/// <summary>An animal's hit box. One that the hunting scope shows is a vital zone, and counts as the head.</summary>
public class AnimalParticalBase : HumanParticalBase
{
    private const float FadeSeconds = 0.5f;

    private Tween? tween;

    [RuntimeOnly]
    public Renderer? Render;
    public bool NeedShowRender;

    public void ShowRender(bool active)
    {
        if (!NeedShowRender || Render is not { } zone)
            return;
        tween?.Kill();
        var surface = zone.OwnMaterial();
        zone.IsEnabled |= active;
        tween = Tweens
            .To(() => surface.Alpha, alpha => surface.Alpha = alpha, active ? 1f : 0f, FadeSeconds)
            .For(this)
            .OnComplete(() => zone.IsEnabled = active);
    }

    protected override void Created()
    {
        Render = Get<Renderer>();
        if (NeedShowRender)
            hitMaterial = HitMaterial.Head;
    }
}
