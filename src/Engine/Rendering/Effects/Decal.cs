namespace Windage.Engine.Rendering;

/// <summary>A flat mark on a surface: a hole, a stain, a scorch. Its object's +Z is the surface's normal.</summary>
public sealed class Decal : EffectRenderer
{
    private const float Lift = 0.012f;

    private float _enabledAt;

    public Decal()
    {
        Sprite = EffectSprite.Hole;
        Order = -100;
    }

    public float Size { get; set; } = 0.2f;

    /// <summary>The seconds until it has gone; 0 stays.</summary>
    public float Life { get; set; }

    /// <summary>The last seconds of its life, over which it fades.</summary>
    public float FadeTime { get; set; } = 1;

    /// <summary>The seconds that it takes to spread to its size.</summary>
    public float GrowTime { get; set; }

    public override Bounds Bounds =>
        Bounds.Around(Transform.Position, new Vector3(Size * 1.5f * Boxes.LargestScale(Transform.WorldMatrix)));

    protected internal override bool HasContent => Life <= 0 || Age < Life;

    private float Age => Time.Elapsed - _enabledAt;

    protected override void Enabled()
    {
        base.Enabled();
        _enabledAt = Time.Elapsed;
    }

    protected override void Build(EffectBatch batch)
    {
        var world = Transform.WorldMatrix;
        var half = Size / 2 * (GrowTime > 0 ? MathF.Sqrt(Math.Min(1, Age / GrowTime)) : 1);
        var fade = Life > 0 && FadeTime > 0 ? Math.Min(1, (Life - Age) / FadeTime) : 1;

        // Towards the camera's side, so that a pane shows its crack from both.
        var lift =
            Transform.Forward
            * MathF.CopySign(Lift, Vector3.Dot(Transform.Forward, batch.View.Position - world.Translation));
        batch.Quad(
            world.Translation + lift,
            world.X.AsVector3() * half,
            world.Y.AsVector3() * half,
            Color with
            {
                A = Color.A * fade,
            }
        );
    }
}
