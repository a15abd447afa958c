namespace FrameWork.BattleSeal;

/// <summary>
/// One effect of a worn rune in an arena battle. It changes a stat through the modifier interfaces it implements,
/// may react to battle events, and tells the HUD whether it is working.
/// </summary>
public abstract class SealBase(IRole owner, SealInfo sealInfo) : ISeal, IDisposable
{
    public virtual IRole owner { get; } = owner;
    public virtual SealInfo sealInfo { get; } = sealInfo;

    SealInfo? ISeal.SealInfo => sealInfo;

    public virtual bool TriggerEffect => false;
    public virtual int TriggerCount => 0;
    public virtual float TriggerRemianTimer => 0;

    public virtual void Init() { }

    public virtual void Dispose() { }

    /// <summary>Element <paramref name="index"/> of the rune's numbers; a rune without it is a data fault.</summary>
    protected static float Read(SealInfo sealInfo, int index) =>
        index < sealInfo.attrributes.Length
            ? sealInfo.attrributes[index]
            : throw new InvalidDataException(
                $"Rune {sealInfo.ID} needs {index + 1} numbers for its effect but has {sealInfo.attrributes.Length}."
            );

    /// <summary>The rune's last number, which a few effects read in place of the first.</summary>
    protected static float ReadLast(SealInfo sealInfo) => Read(sealInfo, Math.Max(0, sealInfo.attrributes.Length - 1));

    protected PVPBattleRoleInfo? Stats => owner.battleRoleInfo as PVPBattleRoleInfo;
}
