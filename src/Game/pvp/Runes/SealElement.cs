using FrameWork.BattleSeal;
using Game;

namespace FrameWork;

/// <summary>The effects of the runes an arena fighter wears, in rune order and, within a rune, in the order named.</summary>
public sealed class SealElement : ModifierElement
{
    // Rows that give a rune no battle effect carry this in place of class names.
    private const string NoEffect = "0";
    private const string Namespace = "FrameWork.BattleSeal.";

    public SealElement(IRole owner)
        : base(owner)
    {
        foreach (var seal in (owner.battleRoleInfo as PVPBattleRoleInfo)?.equipedSeal ?? [])
            if (seal is not null)
                AddEffects(owner, seal);
    }

    public List<SealBase> sealBases { get; } = [];

    protected override IReadOnlyList<object> Effects => sealBases;

    // A rune marked as having no effect adds none; the runes after it still work.
    private void AddEffects(IRole owner, SealInfo seal)
    {
        if (string.IsNullOrWhiteSpace(seal.battleSeal))
            return;
        if (seal.battleSeal.Trim() == NoEffect)
        {
            GameDebug.Log("rune without a battle effect", seal.ID);
            return;
        }
        foreach (
            var name in seal.battleSeal.Split(
                '|',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            )
        )
            sealBases.Add(ScriptClasses<SealBase>.Create(Namespace + name, owner, seal));
    }

    /// <summary>The first effect of type <typeparamref name="T"/>, which some skills read directly.</summary>
    public T? GetSeal<T>()
        where T : SealBase
    {
        foreach (var seal in sealBases)
            if (seal is T found)
                return found;
        return null;
    }

    public float GetChangedBlockChanceValue(IRole sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial) =>
        Sum<IChangedBlockChanceValue>(item => item.GetChangedBlockChanceValue(sufferer, attacker, arrow, hitMaterial));

    public float GetChangedBlockAllChanceValue(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        Sum<IChangedBlockAllChanceValue>(item =>
            item.GetChangedBlockAllChanceValue(sufferer, attacker, arrow, hitMaterial)
        );

    /// <summary>Fills <paramref name="into"/> with the effects at work now, which the HUD shows, in rune order.</summary>
    public void GetTriggeredSeals(List<ISeal> into)
    {
        into.Clear();
        foreach (var seal in sealBases)
            if (seal.TriggerEffect)
                into.Add(seal);
    }

    /// <summary>How much longer the block skill lasts: the shares of every block-skill rune worn.</summary>
    public float GetBlockSkillTime()
    {
        var sum = 0f;
        foreach (var seal in sealBases)
            if (seal is Seal_BlockSkill block)
                sum += block.GetAddSkillTime();
        return sum;
    }

    /// <summary>The sum of one kind of value that the skills read from the runes.</summary>
    public float GetChangePercent<T>(IRole? sufferer, IRole attacker, IArrow? arrow, HitMaterial hitMaterial)
        where T : IChangedValue => Sum<T>(item => item.GetChangedValue(sufferer!, attacker, arrow, hitMaterial));

    public float ChangedTeleportingTimePercent() =>
        Sum<ITeleportingTimerPercent>(static item => item.ChangedTeleportingTimePercent());

    public float ChangedTeleportingDefTimePercent() =>
        Sum<ITeleportingDefTimerPercent>(static item => item.ChangedTeleportingDefTimePercent());

    public float GetIgnoreDefenseSkillPowerPercent(
        IRole sufferer,
        IRole attacker,
        IArrow? arrow,
        HitMaterial hitMaterial
    ) =>
        Sum<IChangeIgnoreDefenseSkillPowerPercent>(item =>
            item.GetChangedValue(sufferer, attacker, arrow, hitMaterial)
        );

    public override void Dispose()
    {
        foreach (var seal in sealBases)
            seal.Dispose();
        base.Dispose();
    }
}
