namespace FrameWork;

/// <summary>A granted value, which lasts until a rule removes it.</summary>
public sealed class ValueSpecialState(SpecialStateID id, float value) : IValueSpecialState
{
    public float value { get; } = value;
    public SpecialStateID specialStateID { get; } = id;
}

/// <summary>A bonus that waits for the next arrow.</summary>
public sealed class ArrowSpecialState(SpecialStateID id, float value) : IArrowSpecialState, IValueSpecialState
{
    public ArrowSpecialState(SpecialStateID id, IRole attacker)
        : this(id, 0) => this.attacker = attacker;

    public float value { get; } = value;
    public SpecialStateID specialStateID { get; } = id;
    public IRole? attacker { get; }
}

/// <summary>One attacker's bomb stamp.</summary>
public sealed class BombSpeicalState(IRole owner, IRole attacker) : IAttackState
{
    public IRole attacker { get; } = attacker;
    public IRole owner { get; } = owner;
    public SpecialStateID specialStateID => SpecialStateID.BombStamp;
}
