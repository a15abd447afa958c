namespace FrameWork;

/// <summary>A shield's skin that flares up from black to its colour over a second each time it is shown.</summary>
public sealed class OpenShieldEff : Component
{
    private const float FadeTime = 1;

    public Color showColor = Color.White;
    public string colorName = "_Color";

    [RuntimeOnly]
    public Material? material;

    private Tween? fade;

    protected override void Created() => material = Get<Renderer>()?.OwnMaterial();

    protected override void Enabled()
    {
        if (material is not { } skin)
            return;
        fade?.Kill();
        skin.SetColor(colorName, new Color(0, 0, 0, 1));
        fade = Tweens.To(() => skin.GetColor(colorName), value => skin.SetColor(colorName, value), showColor, FadeTime);
    }

    protected override void Disabled() => fade?.Kill();
}

/// <summary>Hides its object when the co-op battle ends, won or lost.</summary>
public sealed class GVEGameEndHideObj : Component
{
    protected override void Started() => EventCenter.Register<bool>(ConstKey.Event_EndGVEGame, Hide);

    private void Hide(bool won) => Owner.SetActive(false);

    protected override void Destroyed() => EventCenter.Unregister<bool>(ConstKey.Event_EndGVEGame, Hide);
}
