namespace FrameWork;

/// <summary>The base of a mode's start steps, which the members of <typeparamref name="T"/> name.</summary>
public abstract class BattleEnumProcess<T> : IBattleEnumProcess
    where T : struct, Enum
{
    public bool IsDone { get; set; }

    public static BattleEnumProcess<T>? Create(T queue) => StartSteps.Create(queue.ToString()) as BattleEnumProcess<T>;

    public abstract IBattleEnumProcess Run();

    public void Done() => IsDone = true;

    public virtual void OnBattlePase() { }

    public virtual void OnBattleExit() { }

    public virtual void Dispose() { }
}
