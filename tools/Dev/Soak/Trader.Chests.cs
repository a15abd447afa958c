using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Soak;

// Opening a story chest in the lobby.
internal sealed partial class Trader
{
    private const string ChestsHeld = "chests held",
        ChestRewards = Deal.SumPrefix + "chest rewards";

    // A chest is earned as won missions earn it, and taken at once, as one whose opening has ended is. The earning is
    // a deal of its own: were it the first thing a start did, the holdings of its first announcement would already
    // hold the new chest, and a kill that had ended the last opening would look like one that left its chest behind.
    private void OpenChest()
    {
        ClearPopups();
        var chests = ChestSystem.Instance;
        if (chests.GetPVEChestList().Find(IsWaiting) is null)
        {
            Announce("chest earning", null, ChestsHeld);
            game.EarnStoryChests(1);
        }
        if (chests.GetPVEChestList().Find(IsWaiting) is not { } slot)
            return;
        Announce("chest opening", ChestsHeld, ChestRewards);
        chests.Receive(slot);
        game.StepSeconds(ChestSystem.RewardShowDelay + 0.5f);
        ClearPopups();
    }

    private static bool IsWaiting(MainChestData slot) =>
        slot.ChestState is (int)ChestState.CanOpen or (int)ChestState.WaitOpen or (int)ChestState.CanReceive;

    private static long ChestsWaiting() => Rows<MainChestData>().Count(IsWaiting);

    // Whatever a chest may give; other deals pay some of it, so it is a sum that only chests need to raise.
    private static long ChestWealth()
    {
        var player = Rows<PlayerData>().Single();
        return player.gold
            + player.diamond
            + player.PVPGold
            + player.energyValue
            + player.pvpEnergyValue
            + Rows<PlayerWeaponData>().Count();
    }
}
