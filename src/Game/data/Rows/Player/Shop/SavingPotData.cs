namespace FrameWork.Data;

/// <summary>A piggy bank.</summary>
public sealed class SavingPotData : SqlData
{
    [Unbounded]
    public bool isUnlock { get; set; } // the piggy bank is unlocked

    [Held]
    public long currentValue { get; set; } // amount saved in it

    [MemberOf<SavingPotType>]
    [Key]
    public int type { get; set; } // the kind, a SavingPotType number

    [Unbounded]
    public bool showFull { get; set; }

    [Unbounded]
    public bool haveBuy { get; set; } // the piggy bank has been bought

    public static SavingPotData[] DefineDefault() => [new() { type = (int)SavingPotType.GoldPig }];
}
