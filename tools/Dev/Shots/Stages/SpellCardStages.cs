/*
 * Fills a save with spell cards and opens the windows that show, equip, buy and upgrade them.
 * Collection makes the cards once per game, and Collected adds the card window on top of it for
 * the detail and replacement stages. The chest stages draw their cards before opening the reveal
 * window, and the two skill-upgrade stages set the co-op role's level instead. State carries over
 * between stages in one game, so NoCardsYet has to run before any stage that calls Collection, or
 * in a game of its own.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>The spell-card windows, on a save that has drawn, equipped and levelled cards.</summary>
public static class SpellCardStages
{
    private static MagickaSystem Cards => CultivateSystem.Instance.magickaSystem;

    // A player some way into the campaign with a few chests opened: cards in three slots, more in the bag.
    private static void Collection(GameDriver game)
    {
        // The stages share one game: the collection is made once.
        if (Cards.PlayerOwnedList.Count > 0)
            return;
        // The missions are passed before any card is granted, so the cards land in a save that is
        // already some way in.
        foreach (var mission in (int[])[100101, 100102, 100103, 100104, 100105])
            game.Pass(mission);
        Player.player.gold.Earn(20_000);
        Player.player.diamond.Earn(500);
        foreach (
            var (kind, level) in (ReadOnlySpan<(int, int)>)
                [(19, 3), (21, 2), (5, 1), (16, 1), (18, 2), (13, 2), (20, 1), (4, 1), (14, 1)]
        )
            Cards.GetNewMagicka(Cards.GetMagickaInfo(kind)!, level);
        // Kind 5 was already granted at level 1 above, so this is a second copy of it: ten grants
        // for nine kinds.
        Cards.GetNewMagicka(Cards.GetMagickaInfo(5)!, 1);
        // Three of the nine kinds go into slots and the other six stay in the bag.
        // TimeLimitedInSlot needs the third slot filled, and FullSlots counts on these three being
        // in.
        foreach (var kind in (int[])[19, 21, 5])
            Cards.GetPlayerMagicka(kind)!.AutoEquip(null);
        // Gives card 21 some experience beyond its level, set directly rather than earned.
        Cards.GetPlayerMagicka(21)!.exp = 500;
    }

    [WindowStage(WinName.GVEMagickaUI)]
    public static void Collected(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.GVEMagickaUI);
        game.StepSeconds(1);
    }

    /// <summary>A player who has not drawn a card yet.</summary>
    [WindowStage(WinName.GVEMagickaUI)]
    public static void NoCardsYet(GameDriver game)
    {
        // A stage before may have drawn cards in this game; refused, the window is pictured again in a game of its own.
        if (Cards.PlayerOwnedList.Count > 0)
            throw game.Failure("cards were drawn by a stage before; this one wants a save without any");
        game.Open(WinName.GVEMagickaUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GVEMagickaDetailPopWin)]
    public static void Permanent(GameDriver game)
    {
        Collected(game);
        // Kind 16 is one that Collection leaves in the bag. FullSlots equips it, so in a shared
        // game the order of the stages can change its state.
        game.Open(WinName.GVEMagickaDetailPopWin, Cards.GetPlayerMagicka(16), true);
        game.StepSeconds(0.6f);
    }

    [WindowStage(WinName.GVEMagickaDetailPopWin)]
    public static void TimeLimitedInSlot(GameDriver game)
    {
        Collected(game);
        // Reads the third slot directly, so it depends on Collection having equipped three cards.
        game.Open(WinName.GVEMagickaDetailPopWin, Cards.EquipedDir[MagickaEquipEnum.Third], false);
        game.StepSeconds(1.2f);
    }

    [WindowStage(WinName.ReplaceMagickaPopWin)]
    public static void FullSlots(GameDriver game)
    {
        Collected(game);
        // Adds 16 and 18 to the 19, 21 and 5 that Collection equipped, five cards in all. That
        // leaves 13 as a card still outside the slots, to be offered as the replacement.
        foreach (var kind in (int[])[16, 18])
            Cards.GetPlayerMagicka(kind)!.AutoEquip(null);
        game.Open(WinName.ReplaceMagickaPopWin, Cards.GetPlayerMagicka(13));
        game.StepSeconds(0.4f);
        // Picks the third choice, so that the picture shows a card selected for replacement.
        game.Click("ReplaceMagickaPopWin/choices/three");
        game.StepSeconds(0.4f);
    }

    [WindowStage(WinName.GVEMagickaEquipedTips)]
    public static void AlreadyIn(GameDriver game) => game.Open(WinName.GVEMagickaEquipedTips);

    [WindowStage(WinName.GVEMagickaUnEquipedTips)]
    public static void UseUp(GameDriver game) => game.Open(WinName.GVEMagickaUnEquipedTips, (Action)(() => { }));

    [WindowStage(WinName.MagickaChestPopWin)]
    public static void Chests(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.MagickaChestPopWin);
        game.StepSeconds(0.8f);
    }

    [WindowStage(WinName.BuyMagickaWindowUI)]
    public static void Confirm(GameDriver game)
    {
        // Needs only the chest's row for its name and cost, so no cards are made first. The row is
        // found by its type, not its ID.
        var chest = DataMgr.Instance.GetSqlService<MagickaChestData>().Where(row => row.type == 2)!;
        game.Open(
            WinName.BuyMagickaWindowUI,
            PurchaseType.Diamond,
            LanguageController.Instance.GetContent(chest.name),
            chest.cost,
            null
        );
    }

    [WindowStage(WinName.ShowGetMagickaPopWin)]
    public static void Opening(GameDriver game)
    {
        Collection(game);
        var chest = DataMgr.Instance.GetSqlService<MagickaChestData>().Where(row => row.type == 2)!;
        // GetChest draws the cards, and the window receives the result together with the chest it
        // came from.
        game.Open(WinName.ShowGetMagickaPopWin, Cards.GetChest(chest), true, chest);
        game.StepSeconds(2);
    }

    [WindowStage(WinName.ShowGetMagickaPopWin)]
    public static void Revealed(GameDriver game)
    {
        Collection(game);
        var chest = DataMgr.Instance.GetSqlService<MagickaChestData>().Where(row => row.type == 2)!;
        game.Open(WinName.ShowGetMagickaPopWin, Cards.GetChest(chest), true, chest);
        game.StepSeconds(2);
        // Same steps as Opening up to here; the click carries on past the waiting moment, and
        // three seconds are left for the reveal.
        game.Click("ShowGetMagickaPopWin/ContinueBtn");
        game.StepSeconds(3);
    }

    [WindowStage(WinName.UPGVESkillWindowUI)]
    public static void NormalStep(GameDriver game)
    {
        var role = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo;
        // The level is written straight to the current co-op role and is not put back, so later
        // stages in the same game see it.
        role.gveLevel = 3;
        // No Open call follows: the upgrade window comes from this call.
        role.GVEPreLevelUp(null);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.UPGVESkillWindowUI)]
    public static void BreakStep(GameDriver game)
    {
        var role = CultivateSystem.Instance.magickaRoleSystem.CurrentSuitInfo;
        // Level 10 in place of NormalStep's 3 is the only difference between the two stages, and
        // it decides which form of the window appears.
        role.gveLevel = 10;
        role.GVEPreLevelUp(null);
        game.StepSeconds(0.5f);
    }

    /// <summary>The co-op roles, each with its skill, the knife's carrier chosen.</summary>
    [WindowStage(WinName.BuyEquipmentsTypeUI)]
    public static void CoopRoles(GameDriver game)
    {
        Collection(game);
        // The co-op lobby is the way in, as for a player: the window shows a role's skill only in co-op.
        game.Open(WinName.GVEmainUI);
        game.StepSeconds(0.5f);
        game.Open(WinName.BuyEquipmentsTypeUI, 1, RoleType.GVE);
        game.StepSeconds(0.8f);
        // Role 7 is selected once the window is open and has had time to settle, then gets 0.8
        // seconds of its own to be shown.
        CultivateSystem.Instance.equipmentSystem.SelectRole(
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(7)!
        );
        game.StepSeconds(0.8f);
    }
}
