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
        {
            if (card?.info is null)
                continue;
            // A card whose effect is not one of the kinds fights without it rather than stopping the battle.
            if (MagickaBase.Create(owner, card) is { } made)
                magickas.Add(made);
            else
                Log.Error($"Card {card.info.ID} names the effect '{card.info.battleSeal}', which no card has.");
        }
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
