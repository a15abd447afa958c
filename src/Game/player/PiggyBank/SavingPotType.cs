namespace FrameWork;

/// <summary>The kinds of piggy bank.</summary>
public enum SavingPotType
{
    GoldPig = 1,
    SafeBox = 2,
}

/// <summary>What a piggy bank's tip window has to say.</summary>
public enum SavingPotTipType
{
    GetOne,
    Progress,
    Full,
    LastChance,
    None,
}
