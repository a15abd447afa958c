using FrameWork.GVEMagicka;
using Game;

namespace FrameWork;

/// <summary>The effects of a co-op defender's spell cards.</summary>
public sealed class MagickaElement : ModifierElement
{
    public MagickaElement(IRole owner)
        : base(owner)
    {
        foreach (var card in (owner.battleRoleInfo as GVEDefenderBattleRoleInfo)?.equipedMagicka ?? [])
            if (card != null)
                magickas.Add(
                    ScriptClasses<IMagicka>.Create("FrameWork.GVEMagicka." + card.info.battleSeal, owner, card)
                );
    }

    public List<IMagicka> magickas { get; } = [];

    protected override IReadOnlyList<object> Effects => magickas;

    public override void Dispose()
    {
        foreach (var magicka in magickas)
            magicka.Dispose();
        base.Dispose();
    }
}
