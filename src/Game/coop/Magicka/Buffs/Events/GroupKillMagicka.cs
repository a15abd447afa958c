namespace FrameWork.GVEMagicka;

/// <summary>
/// A group card: a kill by the owner's arrow may, by the card's first number, strike the monsters around the one that
/// fell, and leaves an effect there for a while.
/// </summary>
public abstract class GroupKillMagicka : MagickaBase
{
    private readonly float chance;

    public GroupEffects effects { get; } = new();

    protected GroupKillMagicka(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        EveryFrame(Update);
        OnKill(ConstKey.Event_GVE_OnAIDieNotChangeScore, OnAIDie);
    }

    /// <summary>Shows the card's effect where <paramref name="dead"/> fell and strikes those around it.</summary>
    protected abstract void Strike(IRole killer, AIBase dead);

    private void Update() => effects.Step(Time.Delta);

    private void OnAIDie(IRole? killer, IRole? killed, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (killer is null || killer != owner || killed is not AIBase dead || !Roll(chance))
            return;
        Strike(killer, dead);
    }
}
