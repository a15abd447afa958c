using FrameWork;
using static FrameWork.GambleSystem;

namespace Windage.Dev.Shots;

/// <summary>The shooting gallery's windows, for a run that has won something.</summary>
public static class GalleryStages
{
    private static GambleSystem Gamble => GambleSystem.Instance;

    /// <summary>The face after ring 100, with a fee of 20 and three revives bought.</summary>
    [WindowStage(WinName.GambleReadyUI)]
    public static void Cleared(GameDriver game)
    {
        Gamble.SaveEntranceTicket(20);
        Gamble.StatisticsCostDiamond(20 + 10 + 20 + 30);
        game.Open(WinName.GambleReadyUI, 1);
        game.StepSeconds(0.5f);
    }

    /// <summary>A skull after two weapons and some money.</summary>
    [WindowStage(WinName.GambleDieUI)]
    public static void Struck(GameDriver game)
    {
        Gamble.AddReward(new RewardItem(1400, RewardType.Coin, -1));
        Gamble.AddReward(new RewardItem(6, RewardType.Diamond, -1));
        Gamble.AddReward(new RewardItem(1, RewardType.Weapon, 220102));
        Gamble.AddReward(new RewardItem(1, RewardType.Weapon, 140102));
        Gamble.StatisticsCostDiamond(20);
        game.Open(WinName.GambleDieUI);
        game.StepSeconds(0.5f);
    }
}
