namespace FrameWork;

/// <summary>The kinds of piggy bank.</summary>
public enum SavingPotType
{
    GoldPig = 1,
    SafeBox = 2,
}
