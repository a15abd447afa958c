namespace FrameWork;

/// <summary>
/// Makes one piece of a role's suit glow while the equipment arsenal has it selected: the rim of its mesh pulses in
/// amber. A node without a mesh has nothing to glow with, and stays as it is.
/// </summary>
public sealed class EquipmentMaterial : Component
{
    public const float GlowPeak = 0.5f,
        GlowSeconds = 1;

    // The rim at the pulse's peak is this many times the pulse's value.
    private const float RimScale = 6;
    private static readonly Color GlowColour = Color.FromRgb(0xFFB020);

    /// <summary>The slot of the suit that this mesh shows.</summary>
    public EquipmentType type;

    public Material? material { get; private set; }
    public Tween? tweener { get; private set; }

    /// <summary>The rim's strength now, for whoever wants to see the pulse.</summary>
    public float value { get; private set; }

    protected override void Created()
    {
        if (Owner.Get<Renderer>() is not { } renderer)
            return;
        material = renderer.OwnMaterial();
        material.RimColor = GlowColour;
    }

    public void SetValue(float amount, Material? target)
    {
        value = amount;
        if (target is not null)
            target.Rim = amount * RimScale;
    }

    /// <summary>Pulses from nothing to half and back, without end.</summary>
    public void PlayTweenAnim()
    {
        SetValue(0, material);
        tweener = Tweens
            .Value(0, GlowPeak, GlowSeconds, amount => SetValue(amount, material))
            .WithLoops(Tween.Forever, LoopMode.Yoyo)
            .For(Transform);
    }

    /// <summary>Stops the pulse, without letting it finish, and puts the rim out.</summary>
    public void ResetMat()
    {
        tweener?.Kill();
        tweener = null;
        SetValue(0, material);
    }

    protected override void Destroyed() => tweener?.Kill();
}
