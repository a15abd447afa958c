namespace FrameWork;

/// <summary>Slides a dart's trail up to the dart in its first tenth of a second, so that it seems to leave the hand.</summary>
public sealed class HiddenEffectMove : Component
{
    private const float SlideTime = 0.1f;

    public Vector3 moveFrom = new(0, -1, 0);

    [RuntimeOnly]
    public bool haveStart;

    [RuntimeOnly]
    public float timer;

    public void StartMove()
    {
        Transform.LocalPosition = moveFrom;
        timer = 0;
        haveStart = true;
    }

    public void OnEnd()
    {
        Transform.LocalPosition = Vector3.Zero;
        haveStart = false;
    }

    protected override void Update()
    {
        if (!haveStart)
            return;
        timer += Time.Delta;
        var t = Math.Clamp(timer, 0, SlideTime) / SlideTime;
        Transform.LocalPosition = moveFrom + (Vector3.Zero - moveFrom) * t;
    }
}
