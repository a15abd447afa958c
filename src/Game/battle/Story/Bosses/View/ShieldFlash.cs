namespace FrameWork;

/// <summary>A shield's glow that shows for a moment each time it is switched on, then goes out by itself.</summary>
public sealed class ShieldFlash : Component
{
    public float seconds = 1.4f;

    private float _left;

    protected override void Enabled() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.Delta;
        if (_left <= 0)
            Owner.SetActive(false);
    }
}
