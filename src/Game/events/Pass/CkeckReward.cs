namespace FrameWork;

/// <summary>The currencies that one claim of the battle pass's levels adds up to.</summary>
public sealed class CkeckReward
{
    public long gold;
    public long diamond;
    public long pvpGold;
}
