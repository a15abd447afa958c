namespace FrameWork;

/// <summary>A temporary condition of a role.</summary>
public interface ISpecialState
{
    SpecialStateID specialStateID { get; }
}

/// <summary>A state that carries a number.</summary>
public interface IValueSpecialState : ISpecialState
{
    float value { get; }
}

/// <summary>A state that applies to its owner's next arrow.</summary>
public interface IArrowSpecialState : ISpecialState;

/// <summary>A state that another role caused.</summary>
public interface IAttackState : ISpecialState
{
    IRole attacker { get; }
}

/// <summary>A state that lasts <see cref="timer"/> seconds.</summary>
public interface ITimerState : ISpecialState
{
    float timer { get; }
}
