namespace FrameWork.GVEMagicka;

/// <summary>A chance that a reload is skipped and the arrows refill at once.</summary>
public sealed class Magicka_IgnoreReload : MagickaBase
{
    private readonly float chance;

    public Magicka_IgnoreReload(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        // Written, not added: the battle's role info is made anew for every battle.
        if (owner.battleRoleInfo is GVEDefenderBattleRoleInfo stats)
            stats.ignoreReload = chance;
    }
}
