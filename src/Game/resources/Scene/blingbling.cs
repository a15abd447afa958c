#pragma warning disable CS8981 // Templates name it in lower case.

namespace FrameWork;

/// <summary>Makes its image shimmer.</summary>
public sealed class blingbling : Component
{
    // With the default swing, the brightest moment is the tint itself.
    private const float DimmestShade = 0.8f;

    public Graphic image = null!;
    public float MaxValue = 0.2f;
    public Color color = Color.White;
    public float Speed = 0.5f;

    private float _travelled;

    protected override void Update()
    {
        _travelled += Time.Delta * Speed;
        image.Color = color.Shaded(DimmestShade + Maths.PingPong(_travelled, MaxValue));
    }
}
