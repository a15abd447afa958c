namespace FrameWork;

/// <summary>The effect of one passive skill. It implements the modifier interfaces of the stats that it changes.</summary>
public interface IPassiveSkill : IDisposable
{
    IRole owner { get; }
    EquipmentSkillInfo skillInfo { get; }
    bool TriggerEffect { get; }
    int TriggerCount { get; }

    void Init();
}

/// <inheritdoc cref="IPassiveSkill"/>
public abstract class PassiveSkillBase(IRole owner, EquipmentSkillInfo skillInfo) : IPassiveSkill
{
    public IRole owner { get; } = owner;
    public EquipmentSkillInfo skillInfo { get; } = skillInfo;
    public virtual bool TriggerEffect { get; set; }
    public virtual int TriggerCount { get; set; }

    public virtual void Init() { }

    public virtual void Dispose() { }
}
