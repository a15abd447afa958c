/*
 * Pictures the shop's special offers, mostly on the save that ShopStages.Played prepares. A stage
 * either opens an offer's window directly with the data it needs, or goes through
 * ShopStages.OpenAt to show a tab of the shop. Offers that depend on the game's state, such as
 * pushes and the season's rank, have that state set before the window opens. The hunting shop is
 * closed first where it could already be open, with CloseHunting.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>The hunting shop, the weapon gifts, the daily specials and the small offers around them.</summary>
public static class ShopSpecialStages
{
    /// <summary>
    /// Tab 0 is the gifts and tab 1, in the next stage, the gold; OpenHunting does the rest for
    /// both.
    /// </summary>
    [WindowStage(WinName.HunterGiftBagUI)]
    public static void HuntingGifts(GameDriver game) => OpenHunting(game, 0);

    [WindowStage(WinName.HunterGiftBagUI)]
    public static void HuntingGold(GameDriver game) => OpenHunting(game, 1);

    [WindowStage(WinName.NewWeaponGiftOne)]
    public static void EarlyWeaponGift(GameDriver game)
    {
        ShopStages.Played(game);
        // Clears away a hunting shop that is already open, so that the gift's window is not opened
        // over it.
        CloseHunting(game);
        game.Open(WinName.NewWeaponGiftOne);
        game.WaitFor(WinName.NewWeaponGiftOne);
    }

    [WindowStage(WinName.NewWeaponGiftTwo)]
    public static void LateWeaponGift(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.NewWeaponGiftTwo);
        game.WaitFor(WinName.NewWeaponGiftTwo);
    }

    [WindowStage(WinName.BuyEquipmentFormShopWindowUI)]
    public static void SpecialEquipment(GameDriver game)
    {
        ShopStages.Played(game);
        // Searches the pieces of all equipment groups for the first one not owned, since the
        // window is to offer something to buy. First throws if the player owns them all.
        var piece = CultivateSystem
            .Instance.equipmentSystem.equipmentInfoDir.Values.SelectMany(pieces => pieces)
            .First(each => !each.owned);
        // The arguments are positional, so their order and types matter: currency, price as a
        // long, shown name, kind, the piece itself and a callback. The callback is empty, so the
        // stage adds no action of its own to a purchase.
        game.Open(
            WinName.BuyEquipmentFormShopWindowUI,
            PurchaseType.Diamond,
            240L,
            LanguageController.Instance.GetContent(piece.name),
            SpecialType.Equipment,
            piece,
            (Action)(() => { })
        );
    }

    [WindowStage(WinName.BuyEquipmentFormShopWindowUI)]
    public static void SpecialTalent(GameDriver game)
    {
        ShopStages.Played(game);
        // The 30 points requested here are also written out in the "X30" of the label below;
        // change both together.
        var points = SpeacialSystem.Instance.GetSpecialTalent(1, 30);
        game.Open(
            WinName.BuyEquipmentFormShopWindowUI,
            PurchaseType.Diamond,
            180L,
            LanguageController.Instance.Compose(
                "{0}  X30",
                LanguageController.Instance.GetContent("specials.kind.talent")
            ),
            SpecialType.talent,
            points,
            (Action)(() => { })
        );
    }

    [WindowStage(WinName.SubscriptionTipsUI)]
    public static void Subscription(GameDriver game)
    {
        ShopStages.Played(game);
        // The window is given the plan's sku rather than the item, so the plan is looked up by its
        // id first.
        var plan = PurchaseSystem.Instance.GetPurchaseItems(400002)!;
        game.Open(WinName.SubscriptionTipsUI, "", plan.sku);
    }

    [WindowStage(WinName.GoToShopGiftPop)]
    public static void ShopInvitation(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.GoToShopGiftPop);
    }

    [WindowStage(WinName.GiftBagUI)]
    public static void DailySpecials(GameDriver game)
    {
        ShopStages.Played(game);
        ShopStages.OpenAt(game, NewGiftType.Special);
    }

    [WindowStage(WinName.GiftBagUI)]
    public static void PackagesWithSpecials(GameDriver game)
    {
        ShopStages.Played(game);
        // Today's story and arena pushes, as the game makes them.
        GiftSpecialSystem.Instance.PushGift((int)GigtPushEnum.PVE);
        // Both pushes are made before the shop opens, so that the packages tab finds them when it
        // is built.
        GiftSpecialSystem.Instance.PushGift((int)GigtPushEnum.PVP);
        ShopStages.OpenAt(game, NewGiftType.Packages);
    }

    [WindowStage(WinName.GiftSpecialPopWin)]
    public static void ArenaPush(GameDriver game)
    {
        ShopStages.Played(game);
        // The arena's push of the day, as the game makes it for a player of few cups.
        var gifts = GiftSpecialSystem.Instance;
        // Pushes only when the list has no arena entry yet, for instance from PackagesWithSpecials
        // in the same game. This avoids a second push and leaves an entry for the Find below,
        // whose result is used without a null check.
        if (!gifts.showList.Exists(push => push.PurchaseType == (int)GigtPushEnum.PVP))
            gifts.PushGift((int)GigtPushEnum.PVP);
        var push = gifts.showList.Find(push => push.PurchaseType == (int)GigtPushEnum.PVP)!;
        game.Open(WinName.GiftSpecialPopWin, push);
        game.WaitFor(WinName.GiftSpecialPopWin);
    }

    [WindowStage(WinName.GVEGiftPopWin)]
    public static void CoopSeasonReward(GameDriver game)
    {
        ShopStages.Played(game);
        // The first place of the season just ended.
        GVELeaderSystem.Instance.rankOnSeasonEnd = 1;
        // The rank has to be set by now, since Open passes no argument to tell the window the
        // place.
        game.Open(WinName.GVEGiftPopWin);
        game.WaitFor(WinName.GVEGiftPopWin);
    }

    [WindowStage(WinName.GiftShopRolePointPopWin)]
    public static void RolePoints(GameDriver game)
    {
        ShopStages.Played(game);
        // The rows are made up here instead of read from the save, so the picture doesn't depend
        // on what the player has.
        game.Open(WinName.GiftShopRolePointPopWin, new List<RolePoint> { new(1, 30), new(2, 45), new(3, 60) });
        game.WaitFor(WinName.GiftShopRolePointPopWin);
    }

    private static void CloseHunting(GameDriver game)
    {
        // Without this check, Back would act on whatever other window is current.
        if (!game.IsOpen(WinName.HunterGiftBagUI))
            return;
        UIController.Instance.Back();
        game.WaitForClosed(WinName.HunterGiftBagUI);
    }

    private static void OpenHunting(GameDriver game, int tab)
    {
        ShopStages.Played(game);
        CloseHunting(game);
        // The shop was closed above, so this is a fresh opening at the requested tab. The second's
        // wait further down gives pop-ups time to appear before ClosePopups puts them away.
        game.Open(WinName.HunterGiftBagUI, tab);
        game.WaitFor(WinName.HunterGiftBagUI);
        game.StepSeconds(1);
        ShopStages.ClosePopups(game);
    }
}
