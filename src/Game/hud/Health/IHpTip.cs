using Game.Monster.AI;

namespace FrameWork;

/// <summary>A bar or a number over a unit that has been hurt.</summary>
public abstract class HpTip<TUnit> : WorldIcon
{
    /// <summary>True for a bar, of which a unit has one; each hit gets a number of its own.</summary>
    public virtual bool StaysWithUnit => false;

    public virtual void ChangeHp(TUnit ai, float hp, Transform? hurtPos, bool isTimeLimit) { }

    public virtual void CloseHp() { }
}

/// <summary>A bar or a number over a monster of a co-op battle.</summary>
public abstract class IHpTip : HpTip<GVEAIBase>;

/// <summary>A bar or a number over a target of a monster battle.</summary>
public abstract class IMonsterHpTip : HpTip<IBiology>;
