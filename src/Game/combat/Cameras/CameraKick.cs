/*
 * Play sets up a kick and Update turns the local angles through a quick rise and a slower return
 * to zero.
 */
namespace FrameWork;

/// <summary>The view's jump at a shot. It always comes back to where the player was aiming.</summary>
public sealed class CameraKick : Component
{
    private const float RiseShare = 0.14f;

    private Vector3 _from,
        _peak,
        _angles;
    private float _elapsed,
        _seconds;

    public void Play(float degrees, float seconds)
    {
        // Starting from the present angles keeps a shot during an unfinished kick from snapping
        // the view.
        _from = _angles;
        _peak = new Vector3(-1, Rng.Range(-0.25f, 0.25f), 0) * degrees;
        (_elapsed, _seconds) = (0, seconds);
    }

    protected override void Update()
    {
        if (_elapsed >= _seconds)
            return;
        _elapsed += Time.Delta;
        var share = Maths.Clamp01(_elapsed / _seconds);
        // With 0.5 seconds, the rise takes 0.07; the clamped share then ends at 1, where the
        // angles are zero.
        _angles =
            share < RiseShare
                ? Vector3.Lerp(_from, _peak, Ease.OutQuad.Apply(share / RiseShare))
                : _peak * Maths.SmoothStep(1, 0, (share - RiseShare) / (1 - RiseShare));
        Transform.LocalEulerAngles = _angles;
    }
}
