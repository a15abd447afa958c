using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Makes the renderer on its node glow up, again and again.</summary>
public sealed class WeaponFlash : Component
{
    private const float Period = 5;

    public Curve animationCurve = Curve.Linear(Vector2.Zero, Vector2.One);

    /// <summary>The light that it gives at full power.</summary>
    public Color glow = new(1, 0.69f, 0.13f, 1);

    protected override void Enabled()
    {
        var material = Require<Renderer>().OwnMaterial();
        Power(0);
        Tweens.Value(0, 1, Period, Power).WithEase(animationCurve).WithLoops(Tween.Forever).For(this);

        void Power(float power)
        {
            material.SetFloat("_Emission_power", power);
            material.Emission = new(glow.R * power, glow.G * power, glow.B * power, 1);
        }
    }

    protected override void Disabled() => Tweens.Kill(this);
}
