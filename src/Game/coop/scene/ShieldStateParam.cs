namespace FrameWork;

/// <summary>The argument of a shield on a defence target: its strength left, and the burst when it ends.</summary>
public sealed class ShieldStateParam(IRole useRole, float value, float damage)
{
    public IRole useRole { get; } = useRole;
    public float value = value;
    public float damage = damage;
    public float maxValue { get; } = value;
}
