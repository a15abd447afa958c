/*
 * Drives one mask with two pairs of tweens: a zoom that closes or opens it once, and a breath that
 * swings its colour and scale to and fro until stopped. They run on unscaled time, so slow motion
 * does not stretch them. Restart stops both pairs.
 */
namespace FrameWork;

/// <summary>The mask that closes in round a bow's crosshair in slow motion.</summary>
public sealed class HudUIBattleEffect : Component
{
    private const float ClosedScale = 0.8f;

    public Image mask = null!;

    private Tween? zoomInTween,
        zoomFadeTween,
        breathFadeTween,
        breathScaleTween;

    public void ZoomIn(float time)
    {
        // Starts fully open and clear, whatever came before; ZoomOut instead starts from where the
        // mask stands.
        mask.Transform.LocalScale = Vector3.One;
        mask.Color = Color.Black.WithAlpha(0);
        Zoom(ClosedScale, 0.45f, time);
    }

    public void ZoomOut(float time) => Zoom(1, 0, time);

    public void BreathIn(float time)
    {
        // The loops are endless, so an earlier pair would go on pulling at the mask.
        BreathOut();
        breathFadeTween = mask.TweenColor(new(0.3f, 0, 0), time).WithLoops(Tween.Forever, LoopMode.Yoyo).Unscaled();
        breathScaleTween = mask
            .Transform.TweenScale(ClosedScale, time)
            .WithLoops(Tween.Forever, LoopMode.Yoyo)
            .Unscaled();
    }

    public void BreathOut()
    {
        // Stops the loops without putting the colour or scale back.
        breathFadeTween?.Kill();
        breathScaleTween?.Kill();
    }

    public void Restart()
    {
        StopZoom();
        BreathOut();
        mask.Color = Color.White.WithAlpha(0);
    }

    protected override void Disabled() => mask.Alpha = 0;

    private void StopZoom()
    {
        zoomInTween?.Kill();
        zoomFadeTween?.Kill();
    }

    private void Zoom(float scale, float alpha, float time)
    {
        StopZoom();
        zoomInTween = mask.Transform.TweenScale(scale, time).Unscaled();
        zoomFadeTween = mask.TweenFade(alpha, time).Unscaled();
    }
}
