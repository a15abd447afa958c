/*
 * Shows the chest counts of the mode on show, and swaps the plain background for a button once a
 * chest can be received. Init calls FollowChests once to subscribe, Open calls ShowChests to
 * redraw, and events keep the display current in between.
 */
using static FrameWork.Menus;

namespace FrameWork;

// Progress towards the next chest.
public sealed partial class TopMenu
{
    /// <summary>
    /// Matched against MainChestData.Type to find the premium slot that a subscription change
    /// concerns.
    /// </summary>
    private const int StoryChests = 1,
        ArenaChests = 2;

    public UIBtnBase ChestBtn = null!;
    public SceneObject ChestObj = null!,
        chestBg = null!,
        pveChestObj = null!,
        pvpChestObj = null!;
    public TextLabel pveCurrentCount = null!,
        pveTotalCount = null!,
        pvpCurrentCount = null!,
        pvpTotalCount = null!;

    /// <summary>For the victory window to play when the progress fills.</summary>
    public SceneObject chestFlyEffect = null!;
    public SceneObject chestIconEffect = null!;

    private static ChestSystem Chests => ChestSystem.Instance;

    private void FollowChests()
    {
        EventCenter.Register(ConstKey.Event_VIPChange, () => OnPremiumChanged(StoryChests, Profile.IsVip));
        EventCenter.Register(
            ConstKey.Event_VIPPlusChange,
            () => OnPremiumChanged(ArenaChests, Profile.CheckHavePVPPremium())
        );
        EventCenter.Register(ConstKey.Event_PVEChestChanged, OnPVEChestChanged);
        EventCenter.Register(ConstKey.Event_PVPChestChanged, OnPVPChestChanged);
        EventCenter.Register(ConstKey.Event_ChestStateChanged, RefChestStateChanged);
    }

    private void ShowChests()
    {
        ChestObj.SetActive(Chests.IsShowChest());
        RefChestStateChanged();
        // This mode has no counters of its own, so the texts are left as they are;
        // RefChestStateChanged has already hidden the button, as its list is empty here.
        if (Mode == energyType.gve)
            return;
        pveChestObj.SetActive(Mode == energyType.pve);
        pvpChestObj.SetActive(Mode == energyType.pvp);
        ShowChestCounts();
    }

    private void ShowChestCounts()
    {
        pveCurrentCount.Text = Profile.currentPVEChestCount.ToString();
        pveTotalCount.Text = "/" + Chests.GetPVETotalChestCount();
        pvpCurrentCount.Text = Profile.currentPVPChestCount.ToString();
        pvpTotalCount.Text = "/" + Chests.GetPVPTotalChestCount();
    }

    private void OnPVEChestChanged()
    {
        ShowChestCounts();
        Chests.RefreshPVEChest();
    }

    private void OnPVPChestChanged()
    {
        ShowChestCounts();
        Chests.RefreshPVPChest();
    }

    // The premium slot follows the subscription, but a chest that is in it stays.
    private void OnPremiumChanged(int chestType, bool isPremium)
    {
        // Gaining premium turns a Locked slot Empty, and losing it turns an Empty slot Locked. A
        // slot in any other state fails the test on "from" and is not written.
        var (from, to) = isPremium ? (ChestState.Locked, ChestState.Empty) : (ChestState.Empty, ChestState.Locked);
        var slots = Table<MainChestData>();
        if (slots.Where(row => row.IsVIPChest && row.Type == chestType) is { } slot && slot.ChestState == (int)from)
            slots.Update(row => row == slot, nameof(MainChestData.ChestState), (int)to);
        ShowChestCounts();
        // Premium also decides which energy gauge is shown, so that is redrawn too; a change of 0
        // plays no gain effect.
        OnAllEnergyChanged(Energy.energyValue, 0, Mode);
    }

    private void RefChestStateChanged()
    {
        var chests = Mode switch
        {
            energyType.pvp => Chests.GetPVPChestList(),
            energyType.pve => Chests.GetPVEChestList(),
            _ => [],
        };
        // One receivable chest is enough to bring up the button in place of the background.
        var canReceive = chests.Exists(chest => chest.ChestState == (int)ChestState.CanReceive);
        chestBg.SetActive(!canReceive);
        ChestBtn.Owner.SetActive(canReceive);
    }

    private static void OnClickChestButton()
    {
        // The button leads to the main window of the current mode, and does nothing in gve or when
        // that window is already open.
        var home = Mode == energyType.pvp ? WinName.PVPmainUI : WinName.MainUI;
        if (Mode != energyType.gve && Windows.currentUI?.winName != home)
            Windows.OpenWin(home);
    }
}
