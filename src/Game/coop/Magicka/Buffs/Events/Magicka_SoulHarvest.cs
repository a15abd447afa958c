/*
 * Keeps the SoulNum state on the owner, with property1 as its value, from construction until
 * Dispose, and listens to no event itself.
 */
namespace FrameWork.GVEMagicka;

/// <summary>The owner's kills bring more souls.</summary>
public sealed class Magicka_SoulHarvest : MagickaBase
{
    private readonly float chance;

    public Magicka_SoulHarvest(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        States?.AddState(SpecialStateID.SoulNum, chance);
    }

    public override void Dispose()
    {
        States?.RemoveState(SpecialStateID.SoulNum);
        base.Dispose();
    }
}
