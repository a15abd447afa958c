/*
 * Opens the chest pop-up with the different arguments its callers pass, plus the rules window of
 * an arena challenge. Story chests come through StorySlot, which finds or earns a fitting one, and
 * arena chests are earned on the spot. The callbacks handed over do nothing, so pressing a button
 * in the pop-up runs no caller's code.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The chest window as each of its callers opens it, and the arena challenges' rules, on a played save.</summary>
public static class ChestStages
{
    [WindowStage(WinName.ChestTipsPopUI)]
    public static void ChestToOpen(GameDriver game)
    {
        var slot = StorySlot(game, ChestState.CanOpen);
        Action none = () => { };
        game.Open(WinName.ChestTipsPopUI, slot, none, none);
    }

    [WindowStage(WinName.ChestTipsPopUI)]
    public static void ChestOpening(GameDriver game)
    {
        var slot = StorySlot(game, ChestState.CanOpen);
        // Opening has to start before the pop-up is shown, as the pop-up is given only the slot's
        // number and not its state.
        ChestSystem.Instance.StartOpening(ChestSystem.Instance.GetSlot(slot)!);
        Action none = () => { };
        game.Open(WinName.ChestTipsPopUI, slot, null, none);
    }

    [WindowStage(WinName.ChestTipsPopUI)]
    public static void FirstChest(GameDriver game)
    {
        Action none = () => { };
        game.Open(WinName.ChestTipsPopUI, "ispve", none);
    }

    [WindowStage(WinName.ChestTipsPopUI)]
    public static void ChestWon(GameDriver game)
    {
        game.EarnArenaChests(1);
        // Takes the first arena slot that holds a chest, which may be one from an earlier stage,
        // and falls back to slot 5 if all are empty.
        var slot = ChestSystem.Instance.GetPVPChestList().Find(chest => chest.ChestState != (int)ChestState.Empty);
        game.Open(WinName.ChestTipsPopUI, "ispvp", slot?.ChestID ?? 5);
    }

    [WindowStage(WinName.ChestTipsPopUI)]
    public static void GuildChest(GameDriver game) => game.Open(WinName.ChestTipsPopUI, "isguild", "1");

    [WindowStage(WinName.ActivityRuleWIn)]
    public static void ChallengeRules(GameDriver game)
    {
        // The first row is read even when an activity is already running, so the table must not be
        // empty.
        var row = FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PVPActivityData>().tableList[0];
        var info = PVPActivitySystem.Instance.AllActivity.Values.FirstOrDefault() ?? new PVPActivityInfo(row);
        game.Open(WinName.ActivityRuleWIn, info);
    }

    // A story slot in the state asked for, earning a chest first when none waits.
    private static int StorySlot(GameDriver game, ChestState state)
    {
        var chests = ChestSystem.Instance;
        // A chest is earned only if no slot is in the wanted state. The slots are then searched
        // afresh, and slot 1 is the answer if there is still no match.
        if (!chests.GetPVEChestList().Exists(slot => slot.ChestState == (int)state))
            game.EarnStoryChests(1);
        return chests.GetPVEChestList().Find(slot => slot.ChestState == (int)state)?.ChestID ?? 1;
    }
}
