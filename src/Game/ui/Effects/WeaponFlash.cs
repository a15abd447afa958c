using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Raises the glow of the renderer on its node from nothing to full, again and again.</summary>
public sealed class WeaponFlash : Component
{
    private const float Period = 5;

    public Curve animationCurve = Curve.Linear(Vector2.Zero, Vector2.One);

    protected override void Enabled()
    {
        Glow(0);
        Tweens.Value(0, 1, Period, Glow).WithEase(animationCurve).WithLoops(Tween.Forever).For(this);
    }

    protected override void Disabled() => Tweens.Kill(this);

    private void Glow(float power) => Require<Renderer>().OwnMaterial().SetFloat(MaterialProperty.EmissionPower, power);
}
