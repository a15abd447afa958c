/*
 * Lists the winnings at stake after a losing hit and takes the player's answer. Refresh fills the
 * panel from GambleSystem, which holds the run's figures. Continue fixes the price and goes
 * through NextRing to ReviveNextRing, which sets the ring going again once the diamonds are spent.
 * Quit, also reached by the physical back, wipes the run and leaves the battle. Both answers clear
 * the saved open-window flag.
 */
using FrameWork.Battle;

namespace FrameWork;

/// <summary>The run struck the empty target: buy a revive for the same ring, or leave with nothing.</summary>
public sealed class GambleDieUI : GalleryQuestionWindow
{
    public UIBtnBase quitBtn = null!,
        continueBtn = null!,
        tipsBtn = null!;
    public Transform parent = null!;
    public SceneObject weaponItem = null!,
        tipsObj = null!,
        noWeapons = null!;
    public TextLabel pvpGoldNum = null!,
        goldNum = null!,
        diamondNum = null!,
        accumulationDiam = null!,
        costDiam = null!,
        costDiamondNum = null!,
        weaponNumText = null!;

    // What the diamonds' two figures are, and what leaving now pays, so that the panel promises no more than it gives.
    public TextLabel? diamondNote,
        hint;

    /// <summary>
    /// The price of the revive being bought, set by Continue; the run's total spending is the
    /// property of the same name in GambleSystem.
    /// </summary>
    public long costDiamond { get; private set; }

    private static GambleSystem Gamble => GambleSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        quitBtn.AddListener(Quit);
        continueBtn.AddListener(Continue);
        tipsBtn.AddListener(() => tipsObj.SetActive(!tipsObj.ActiveSelf));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        tipsObj.SetActive(false);
        // Entries of an earlier showing go first, or the list would double. The template stays,
        // since new entries are cloned from it, and ToArray keeps the loop off the list that
        // Destroy may change.
        foreach (var old in parent.Children.ToArray())
            if (old.Owner != weaponItem)
                old.Owner.Destroy();
        var won = Gamble.currentReward;
        var ids = won.weaponIds ?? [];
        weaponNumText.Text = Menus.Compose("{0} (X{1})", Menus.Text("target27"), ids.Count);
        noWeapons.SetActive(ids.Count == 0);
        foreach (var id in ids)
        {
            var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(id);
            var entry = weaponItem.Instantiate(parent);
            entry.SetActive(true);
            entry.Transform.LocalScale = Vector3.One;
            entry.Transform.Find("name")?.Owner.Get<TextLabel>()?.Text = weapon?.Title ?? "";
            if (GambleTarget.PictureOf(weapon) is { } picture)
                entry.Transform.Find("icon")?.Owner.Get<Image>()?.Sprite = picture;
            entry
                .Transform.Find("damage")
                ?.Owner.Get<TextLabel>()
                ?.Text = Menus.Text("Equip020", weapon?.showchapter ?? "");
        }
        pvpGoldNum.Text = won.pvpGold.ToString(Util.Culture);
        goldNum.Text = won.gold.ToString(Util.Culture);
        // Twice the spending is what AllDiamond adds for a cleared run: 30 won and 50 spent reads
        // "30+100".
        diamondNum.Text = $"{won.diamond}+{2 * Gamble.costDiamond}";
        accumulationDiam.Text = won.diamond.ToString(Util.Culture);
        costDiam.Text = (2 * Gamble.costDiamond).ToString(Util.Culture);
        costDiamondNum.Text = Gamble.ResurrectionDiamond().ToString(Util.Culture);
        diamondNote?.Text = Menus.Text("gamble.diamondSums", won.diamond, 2 * Gamble.costDiamond, Gamble.costDiamond);
        // One sentence for what leaving costs and what it gives back, so that the two never read as at odds.
        hint?.Text = Gamble.IsFirstTimeGamble()
            ? Menus.Text("gamble.lostHintFirst", Gamble.costDiamond)
            : Menus.Text("gamble.lostHint");
    }

    public override void OnPhysicalBack() => Quit();

    public void Continue()
    {
        costDiamond = Gamble.ResurrectionDiamond();
        NextRing();
    }

    private void NextRing()
    {
        // Hands itself over as the callback, so a call back from Spend tries the purchase again at
        // the price already fixed.
        if (Player.player.diamond.Spend(costDiamond, NextRing))
            ReviveNextRing();
    }

    private void ReviveNextRing()
    {
        // Books the price and counts the revive; the two events then lift the covers that the
        // losing hit laid over the battle screen.
        Gamble.DiamondReviveBack();
        EventCenter.Dispatch(ConstKey.Event_Gamble_GambleEnd, false);
        EventCenter.Dispatch(ConstKey.Event_Gamble_GambleDieHide, false);
        // With the flag left set, the battle screen would open this window again at its next
        // Refresh.
        Gamble.SaveOpenDieUI(false);
        CloseSelf();
    }

    /// <summary>Leaves the gallery; the winnings are lost, but a first run gets its diamonds back.</summary>
    public void Quit()
    {
        EndTheRun();
        // The order matters: SaveFirstEnter ends the first-run status tested here, and
        // ClearGambleData zeroes the spending that is paid back.
        if (Gamble.IsFirstTimeGamble())
            Gamble.FirstExitBackDiamond();
        Gamble.SaveOpenDieUI(false);
        Gamble.SaveFirstEnter();
        Gamble.ClearGambleData();
        BattleGambleController.Mode.ExitBattle();
    }
}
