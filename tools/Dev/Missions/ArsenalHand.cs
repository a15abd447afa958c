using FrameWork;
using Windage.Engine.UI;

namespace Windage.Dev.Missions;

/// <summary>
/// The arsenal worked as a player works it, with the mouse alone: in by the lobby's weapons button and a shelf's tile
/// (or the co-op lobby's own button), a weapon chosen by its card, bought, equipped and raised by the window's buttons
/// and the purchase panel, a part's timer waited out on the clock, and out by the top bar's return button.
/// </summary>
public sealed class ArsenalHand(GameDriver game)
{
    // Drags of the list before a card counts as lost.
    private const int MostDrags = 12;

    // How far one drag moves the list, in pixels.
    private const float DragPixels = 260;

    private static readonly WinName[] Pages = [WinName.LevelUpUI, WinName.BuyingWeaponsUI, WinName.WeaponTypeUI];

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    private static BuyingWeaponsUI? Arsenal => UIController.Instance.View<BuyingWeaponsUI>(WinName.BuyingWeaponsUI);

    private static LevelUpUI? Upgrades => UIController.Instance.View<LevelUpUI>(WinName.LevelUpUI);

    /// <summary>Whether one of the arsenal's pages is on the screen.</summary>
    public bool IsOpen => Array.Exists(Pages, page => game.IsOpen(page));

    /// <summary>
    /// Opens the arsenal from the lobby on top: the co-op lobby's weapons button, or the main lobby's and then the
    /// tile of the weapon's shelf. Returns the weapons that the shelf lists.
    /// </summary>
    public List<WeaponInfo> Open(WeaponInfo? onShelfOf = null)
    {
        if (game.IsOpen(WinName.GVEmainUI))
            game.Click("GVEmainUI/weapon_btn");
        else
        {
            game.Click("MainUI/WeaponButton");
            game.WaitFor(WinName.WeaponTypeUI);
            var bows = onShelfOf?.IsBowClass ?? false;
            var tile =
                UIController
                    .Instance.View<WeaponTypeUI>(WinName.WeaponTypeUI)!
                    .GetAllInChildren<WeaponTypeItem>()
                    .FirstOrDefault(item =>
                        item.isBowShelf == bows
                        && (bows || item.itemWeaponType == (onShelfOf?.type ?? WeaponType.Rifle))
                    )
                ?? throw game.Failure($"the arsenal has no tile for {onShelfOf?.name ?? "rifles"}");
            game.Click(tile.typeItem);
        }
        game.WaitFor(WinName.BuyingWeaponsUI);
        game.Step(2);
        return [.. Arsenal!.currentShownData];
    }

    /// <summary>Clicks the return button until no page of the arsenal is left.</summary>
    public void Close()
    {
        for (var presses = 0; IsOpen; presses++)
        {
            if (presses > Pages.Length + 2)
                throw game.Failure("the return button does not lead out of the arsenal");
            BackTo(null);
        }
    }

    /// <summary>Pays gold for the weapon on its card's page, and shuts the pop-up that says it is bought.</summary>
    public void Buy(WeaponInfo weapon)
    {
        Show(weapon);
        game.Click("BuyingWeaponsUI/GoldButton");
        game.WaitUntil(() => weapon.IsOwned, 5, $"{weapon.name} to be bought");
        game.WaitFor(WinName.BuySuccessWindowUI, 10);
        game.Click(
            game.IsShown("BuySuccessWindowUI/confireBtn")
                ? "BuySuccessWindowUI/confireBtn"
                : "BuySuccessWindowUI/EquipButton"
        );
        game.WaitForClosed(WinName.BuySuccessWindowUI);
        game.Step(2);
    }

    /// <summary>Takes the weapon in hand by its page's equip button.</summary>
    public void Equip(WeaponInfo weapon)
    {
        if (Weapons.currentWeapon == weapon)
            return;
        Show(weapon);
        game.Click("BuyingWeaponsUI/EquipButton");
        game.WaitUntil(() => Weapons.currentWeapon == weapon, 5, $"{weapon.name} to be taken in hand");
    }

    /// <summary>
    /// Buys the part's next level on the upgrade page, and waits out its timer as a player waits: the clock moves on
    /// while the page stays open.
    /// </summary>
    public void Upgrade(WeaponInfo weapon, WeaponPartName part, PurchaseType paid)
    {
        if (!game.IsOpen(WinName.LevelUpUI) || Upgrades!.weaponLevelup != weapon)
        {
            Show(weapon);
            game.Click("BuyingWeaponsUI/levelupBtn");
            game.WaitFor(WinName.LevelUpUI);
        }
        var page = Upgrades!;
        game.WaitUntil(() => !Weapons.limitation, 5, "the fitting of the last part to end");
        if (weapon.currentShowWeaponPart?.partID != part)
        {
            var selector =
                page.WeaponPartSelecterArray.Find(button => button.PartType == part)
                ?? throw game.Failure($"the upgrade page has no button for the {part} of {weapon.name}");
            game.Click(selector.SelectedButton);
            game.WaitUntil(() => weapon.currentShowWeaponPart?.partID == part, 5, $"the {part} to be shown");
        }
        var level = weapon.partInfo[part].level;
        var next = weapon.partInfo[part].nextLevel!;
        string[] buttons =
            paid == PurchaseType.PVPGold
                ? ["LevelUpUI/PVPButtonBuy"]
                : ["LevelUpUI/goldBuy", "LevelUpUI/goldButtonBuy"];
        game.Click(buttons.FirstOrDefault(game.IsShown) ?? buttons[0]);
        game.WaitUntil(
            () => weapon.partInfo[part].level > level || next.AlreadyPayForPart(),
            5,
            $"the {part} of {weapon.name} to be paid for"
        );
        if (weapon.partInfo[part].level == level)
        {
            game.AdvanceClock(TimeSpan.FromMinutes(next.CostTime) + TimeSpan.FromSeconds(2));
            game.WaitUntil(() => weapon.partInfo[part].level > level, 5, $"the {part} to reach its level");
        }
        game.WaitUntil(() => !Weapons.limitation, 5, "the part to be fitted");
    }

    /// <summary>Brings the weapon's page up: out of the upgrade page, onto its shelf's tab, and its card clicked.</summary>
    private void Show(WeaponInfo weapon)
    {
        if (!IsOpen)
            Open(weapon);
        while (!game.IsOpen(WinName.BuyingWeaponsUI) || game.IsOpen(WinName.LevelUpUI))
            BackTo(WinName.BuyingWeaponsUI);
        var arsenal = Arsenal!;
        if (!arsenal.currentShownData.Contains(weapon))
        {
            var tab =
                arsenal
                    .GetAllInChildren<WeaponTypeItem>()
                    .FirstOrDefault(item =>
                        item.Owner.IsActive
                        && item.isBowShelf == weapon.IsBowClass
                        && (item.isBowShelf || item.itemWeaponType == weapon.type)
                    )
                ?? throw game.Failure($"the arsenal has no tab that lists {weapon.name}");
            game.Click(tab.typeItem);
            game.WaitUntil(() => arsenal.currentShownData.Contains(weapon), 5, $"a shelf that lists {weapon.name}");
        }
        if (Weapons.currShowWeapon == weapon)
            return;
        for (var drags = 0; Card(weapon) is not { } card; drags++)
        {
            if (drags > MostDrags)
                throw game.Failure($"no drag of the list brings the card of {weapon.name} into view");
            var listed = arsenal.currentShownData;
            var shown = arsenal
                .GetAllInChildren<WeaponItem_BuyWeapon>()
                .Where(each => each.Owner.IsActive && each.currentInfo is not null)
                .Select(each => listed.IndexOf(each.currentInfo!))
                .DefaultIfEmpty(0);
            var onward = listed.IndexOf(weapon) > shown.Max();
            game.Drag("BuyingWeaponsUI/InfiniteList", ListStep(arsenal, onward));
            game.StepSeconds(0.5f);
        }
        game.Click(Card(weapon)!.SelectButton);
        game.WaitUntil(() => Weapons.currShowWeapon == weapon, 5, $"{weapon.name} to be shown");
        game.Step(2);
    }

    private static WeaponItem_BuyWeapon? Card(WeaponInfo weapon) =>
        Arsenal
            ?.GetAllInChildren<WeaponItem_BuyWeapon>()
            .FirstOrDefault(card => card.currentInfo == weapon && card.SelectButton.IsReachable());

    // A drag against the way the list runs brings its later cards in: leftward along a row, upward along a column.
    private static System.Numerics.Vector2 ListStep(BuyingWeaponsUI arsenal, bool onward)
    {
        var step = onward ? DragPixels : -DragPixels;
        return arsenal.InfiniteList.Horizontal ? new(-step, 0) : new(0, step);
    }

    private void BackTo(WinName? page)
    {
        game.Click("btnReturn");
        game.StepSeconds(0.5f);
        if (page is { } wanted)
            game.WaitUntil(() => game.IsOpen(wanted) || !IsOpen, 5, $"the return button to lead to {wanted}");
    }
}
