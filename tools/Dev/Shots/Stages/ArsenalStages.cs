/*
 * Stages the weapon windows on a purse and a set of weapons that Offers prepares. Browse runs
 * Offers and then opens the shop at one weapon, and Upgrade runs it and then opens the upgrade
 * window at one part; most stages are a call to one of these, some followed by clicks. AskFor goes
 * through Browse to press a buy button on a weapon still out of reach. The remaining stages open
 * their pop-up directly or, for the trial, enter a mission first.
 */
using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev.Shots;

/// <summary>The arsenal's windows, for a player with two rifles and some money.</summary>
public static class ArsenalStages
{
    /// <summary>
    /// Weapon ids for Gun, which expects each of them to be known to the weapon system.
    /// </summary>
    private const int Harrier = 130102,
        Osprey = 140101,
        Wasp = 420101,
        Goshawk = 150101,
        Warthog = 350101,
        Locust = 450101,
        Egret = 180104,
        Hawkmoth = 480104;

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    [WindowStage(WinName.WeaponTypeUI)]
    public static void Offers(GameDriver game)
    {
        // SetData is given the difference and not the total: a player with 500 gold gets 19500,
        // and one with 25000 gets -5000, so both end at 20000. The diamonds are brought to 300 in
        // the same way, and running Offers again does not pile money up.
        Player.player.gold.SetData(20000 - Player.player.gold.ownCount);
        Player.player.diamond.SetData(300 - Player.player.diamond.ownCount);
        Gun(WeaponIds.Starter).GetObjDirect();
        Gun(Harrier).GetObjDirect();
        // The rifle is handed over before it is equipped, and the discounts are worked out after
        // both the money and the weapons are in place.
        Weapons.EquipWeapon(Gun(Harrier));
        Weapons.UpdateDiscountWeaponInfo();
        game.Open(WinName.WeaponTypeUI);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void Owned(GameDriver game) => Browse(game, Harrier);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void Locked(GameDriver game) => Browse(game, Osprey);

    /// <summary>The bows, crossbows and darts on their own shelf, reached by its tab.</summary>
    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void Bows(GameDriver game)
    {
        Browse(game, Harrier);
        game.Click("BuyingWeaponsUI/type6");
        game.StepSeconds(0.6f);
    }

    /// <summary>The weapons of the last chapters, each shown in its own list as a player who has reached it sees it.</summary>
    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void LateSniper(GameDriver game) => Browse(game, Goshawk);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void LateShotgun(GameDriver game) => Browse(game, Warthog);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void LatePistol(GameDriver game) => Browse(game, Locust);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void LateBow(GameDriver game) => Browse(game, Egret);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void LateHandCrossbow(GameDriver game) => Browse(game, Hawkmoth);

    [WindowStage(WinName.LevelUpUI)]
    public static void LateParts(GameDriver game) => Upgrade(game, Goshawk, WeaponPartName.Body);

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void Legend(GameDriver game)
    {
        // The shelf is named here because Browse would otherwise open the one for the weapon's own
        // type.
        Browse(game, WeaponIds.FirstPack, WeaponType.Special);
        game.Click("UAVItemBtn");
    }

    [WindowStage(WinName.BuyingWeaponsUI)]
    public static void Enlarged(GameDriver game)
    {
        Browse(game, Wasp);
        game.Click("showWeaponBtn");
        game.StepSeconds(0.6f);
        // The drag needs the enlarged view, so it comes after the click and a pause; it moves 80
        // sideways and nothing vertically.
        game.Drag("drag", new(80, 0));
    }

    [WindowStage(WinName.LevelUpUI)]
    public static void Muzzle(GameDriver game) => Upgrade(game, Harrier, WeaponPartName.Rest);

    [WindowStage(WinName.LevelUpUI)]
    public static void Ammunition(GameDriver game) => Upgrade(game, Osprey, WeaponPartName.Arrow);

    [WindowStage(WinName.LevelUpUI)]
    public static void Pistol(GameDriver game) => Upgrade(game, Wasp, WeaponPartName.Quiver);

    [WindowStage(WinName.LevelUpUI)]
    public static void Fitting(GameDriver game)
    {
        Upgrade(game, Harrier, WeaponPartName.Sight);
        // The purchase draws on the 20000 gold that Offers, run by Upgrade, has just set.
        game.Click("goldBuy");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.LevelUpUI)]
    public static void ForAMission(GameDriver game)
    {
        // The mission is chosen before the window opens, so that the window finds it already
        // selected.
        game.SelectMission(100106);
        Upgrade(game, WeaponIds.Starter, WeaponPartName.Body);
    }

    [WindowStage(WinName.BuySuccessWindowUI)]
    public static void Bought(GameDriver game)
    {
        // This weapon is not among those Offers hands over, and its price has to fit in the 300
        // diamonds set there, or the success window awaited below would not come.
        Browse(game, 130103);
        game.Click("DiamondButton");
        game.WaitFor(WinName.BuySuccessWindowUI);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.DiamondBuyUnlockWeaponWindowUI)]
    public static void Early(GameDriver game) => AskFor(game, "DiamondButton", WinName.DiamondBuyUnlockWeaponWindowUI);

    [WindowStage(WinName.GoldBuyUnlockWeaponWindowUI)]
    public static void TooEarly(GameDriver game) => AskFor(game, "GoldButton", WinName.GoldBuyUnlockWeaponWindowUI);

    [WindowStage(WinName.BuyWeaponWindowUI)]
    public static void Weapon(GameDriver game) =>
        game.Open(WinName.BuyWeaponWindowUI, PurchaseType.Gold, 1f, Gun(Harrier));

    [WindowStage(WinName.BuyWeaponPartWindowUI)]
    public static void Part(GameDriver game) => game.Open(WinName.BuyWeaponPartWindowUI, PurchaseType.Gold);

    [WindowStage(WinName.WinRecommandWeaponWindowUI)]
    public static void AfterAWin(GameDriver game) => game.Open(WinName.WinRecommandWeaponWindowUI, Gun(140102), 0.3f);

    [WindowStage(WinName.DailyRecommandWeaponWindowUI)]
    public static void AfterADaily(GameDriver game) =>
        game.Open(WinName.DailyRecommandWeaponWindowUI, new DailyMissionRecommandData(Gun(130103), 60, 25));

    [WindowStage(WinName.WeaponTryUI)]
    public static void Trial(GameDriver game)
    {
        game.EnterMission();
        game.WaitFor(WinName.StageTaskPageUI);
        // The weapon is lent only once the mission's task page is up, and the trial window opens
        // over that mission.
        Weapons.TemporaryEquipWeapon(Gun(WeaponIds.FirstPack));
        game.Open(WinName.WeaponTryUI);
    }

    /// <summary>
    /// An unknown id is not caught here; the null would surface in whatever uses the result.
    /// </summary>
    private static WeaponInfo Gun(int id) => Weapons.GetWeapon(id)!;

    private static void Browse(GameDriver game, int id, WeaponType? listed = null)
    {
        Offers(game);
        // Without a given shelf the weapon's own type is used: Harrier opens its type's list,
        // while Legend passes Special.
        game.Open(WinName.BuyingWeaponsUI, listed ?? Gun(id).type, Gun(id));
        game.StepSeconds(0.6f);
    }

    // Earlier stages may have opened the chapters, so the weapon is the first that is still out of reach.
    private static void AskFor(GameDriver game, string button, WinName answer)
    {
        var reached = ChapterController.Instance.GetNearestChapter().index;
        // With chapter 4 reached, an unowned weapon that unlocks at 5 qualifies and one that
        // unlocks at 4 does not. If none is left, the search gives null and Osprey is used
        // instead.
        var locked = Weapons.weaponList.Find(weapon =>
            weapon is { type: WeaponType.CompositeArch, IsOwned: false } && weapon.unlock_chapter > reached
        );
        Browse(game, locked?.weaponID ?? Osprey);
        game.Click("BuyingWeaponsUI/" + button);
        game.WaitFor(answer);
    }

    private static void Upgrade(GameDriver game, int id, WeaponPartName part)
    {
        Offers(game);
        // The weapon is handed over before its upgrade window opens, since Offers gives only the
        // starter and Harrier. The part is selected last, with the window already open.
        Gun(id).GetObjDirect();
        game.Open(WinName.LevelUpUI, false, false, Gun(id));
        Weapons.SelectWeaponPart(part);
        game.StepSeconds(0.6f);
    }
}
