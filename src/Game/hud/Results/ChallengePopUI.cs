/*
 * Handles the pop-up that refuses or cautions against entering the current mission. Refresh takes
 * an EnterModeResult as its first argument, has RefreshButtons choose the buttons and
 * RefreshContent list the requirements. The choice is kept in btnType and recommondWeapon, which
 * the click handlers read later, so a refresh has to come before a click. Starting a battle and
 * announcing a changed weapon wait for the closing callback, while the arsenal and upgrade windows
 * open right after the close is asked for.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Warns that the weapon falls short of a mission, and offers a better one, an upgrade or a start all the same.</summary>
public sealed class ChallengePopUI : UIViewBase
{
    private const string ExhibitionFreezeKey = "SwitchToCommandExhibitionUI";

    public UIBtnBase CloseButton = null!,
        UpgradeButton = null!,
        StartButton = null!,
        ArsenalButton = null!,
        EquipButton = null!;
    public SceneObject UpgradeParentObj = null!,
        propGroup = null!;
    public Transform PropItemsContent = null!;
    public Template propItem = null!;
    public TextLabel EquipText = null!;

    private GameObjectPool propItemPool = null!,
        propGroupPool = null!;
    /// <summary>
    /// Set by RefreshButtons and read by the equip and arsenal handlers. Null means there is no
    /// weapon to suggest, which takes the equip button off the offer.
    /// </summary>
    private WeaponInfo? recommondWeapon;

    /// <summary>The buttons on offer, joined by '_'.</summary>
    public string btnType { get; private set; } = "";

    private static PlayMode Mode => ChapterController.Instance.currentChapter!.currentMode!;
    private static Mission Mission => Mode.currentMission!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnClickCloseButton);
        UpgradeButton.AddListener(OnClickUpgradeButton);
        StartButton.AddListener(OnClickStartButton);
        ArsenalButton.AddListener(OnClickArsenalButton);
        EquipButton.AddListener(OnClickEquipButton);
        propItemPool = new(propItem, PropItemsContent);
        propGroupPool = new(propGroup, PropItemsContent);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.PlayUi("jinggao1");
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Without a result in first place the window keeps the buttons and rows it had.
        if (args is not [EnterModeResult result, ..])
            return;
        RefreshButtons(result);
        RefreshContent(result);
    }

    public override void OnPhysicalBack() => OnClickCloseButton();

    public void RefreshButtons(EnterModeResult result)
    {
        recommondWeapon = Weapons.GetCurrentMissionRecommondWeapon();
        GameDebug.LogError(result.tip);
        // A plain Yes leaves btnType and the buttons as they were, since there is nothing to warn
        // of.
        if (result.tip == ModeEnterTip.Yes)
            return;
        var mayStart = result.tip == ModeEnterTip.Tips;
        // Only red rows about the weapon or its level count here; a red row of another kind does
        // not call for a different weapon.
        var isWrongWeapon = result.result.Any(row =>
            row is { modeResultType: ModeResultType.Weapon or ModeResultType.Level, type: ModeEnterType.Red }
        );
        // An upgrade is offered when MaxWeaponNotSatisfy is false and the weapon is not what bars
        // the way. A result of Tips then gives "upgrade_start" whatever its rows say, and a
        // refusal with no red weapon or level row gives "arsenal_upgrade".
        if (!result.MaxWeaponNotSatisfy && (mayStart || !isWrongWeapon))
        {
            SwitchButtons(mayStart ? "upgrade_start" : "arsenal_upgrade");
            return;
        }
        // When the start is allowed, the ordinary recommendation stands and the Max one only fills
        // in for null. When it is refused, the ordinary one is dropped and only the Max one
        // counts.
        recommondWeapon = (mayStart ? recommondWeapon : null) ?? Weapons.GetCurrentMissionRecommondWeaponMax();
        SetEquipWeaponName();
        SwitchButtons(
            recommondWeapon != null
                ? (mayStart ? "start_equip" : "arsenal_equip")
                : (mayStart ? "arsenal_start" : "arsenal")
        );
    }

    public void SetEquipWeaponName()
    {
        // With no weapon the old text stays, unseen, because RefreshButtons then picks a set
        // without "equip".
        if (recommondWeapon != null)
            EquipText.Text = LanguageController.Instance.Compose("{0}\n{1}", Words("mp7"), Words(recommondWeapon.name));
    }

    public void SwitchButtons(string type)
    {
        // The word order does not matter for showing buttons, but OnClickUpgradeButton compares
        // the whole string with "upgrade_start", so that spelling must be kept.
        btnType = type;
        var offers = type.Split('_');
        ArsenalButton.Show(offers.Contains("arsenal"));
        EquipButton.Show(offers.Contains("equip"));
        StartButton.Show(offers.Contains("start"));
        // One assignment both shows the upgrade object and records in guideChallengePopui whether
        // it is on offer.
        UpgradeParentObj.SetActive(GamePlay.Instance.guideChallengePopui = offers.Contains("upgrade"));
    }

    public void RefreshContent(EnterModeResult result)
    {
        // Both pools are emptied first, or a second refresh would add its rows to those of the
        // first.
        propItemPool.RemoveAll();
        propGroupPool.RemoveAll();
        foreach (var entry in result.result)
        {
            if (entry.modeResultType != ModeResultType.Weapon)
            {
                AddRow(PropItemsContent).SetValue(entry);
                continue;
            }
            // A weapon entry becomes one group holding a row for each weapon type the mission
            // needs: three types give indexes 0 to 2, each row also being told the count of 3.
            var group = propGroupPool.Spawn().Transform;
            var types = Mission.needWeapon;
            foreach (var (index, type) in types.Index())
                AddRow(group).SetWeaponValue(entry, type.ToString(), index, types.Count());
        }
    }

    public void OnClickStartButton()
    {
        // This check comes before the energy is paid, so a weapon still to be downloaded sends the
        // player to the arsenal at no cost.
        if (Weapons.currentWeapon.CheckNeedDownload())
        {
            OnClickArsenalButton();
            return;
        }
        if (!PayEnergy(Mission, OnClickStartButton))
            return;
        // FailedSettlementUI reports this value as "data_requirement" when a Main or BlackList
        // battle is lost.
        Battles.dataRequirement = "no";
        CloseSelf()
            .OnCompleteCallBack(_ =>
            {
                if (Mode.type is ModeType.BlackList or ModeType.BossGovern)
                    GamePlay.Instance.StartRoutine(ShowingBoss());
                else
                    Battles.Campaign.UIEnterBattle();
            });
    }

    public void OnClickEquipButton()
    {
        if (recommondWeapon == null)
            return;
        if (recommondWeapon.CheckNeedDownload())
        {
            OnClickArsenalButton();
            return;
        }
        // EquipWeapon takes no argument, so the weapon must be selected before it is called.
        Weapons.SelectWeapon(recommondWeapon);
        Weapons.EquipWeapon();
        CloseSelf().OnCompleteCallBack(_ => EventCenter.Dispatch("Event_ChangeWeaponComplete"));
    }

    public void OnClickArsenalButton()
    {
        // The arsenal is given a weapon that is not owned when nothing better was recommended
        // earlier.
        recommondWeapon ??= Weapons.GetRecommondWeaponContentNotOwn();
        CloseSelf();
        // An empty need, or None alone, is replaced by CompositeArch, so that types[0] below has
        // an element to read.
        WeaponType[] types = Mission.needWeapon is [] or [WeaponType.None]
            ? [WeaponType.CompositeArch]
            : [.. Mission.needWeapon];
        Weapons.limitPurchaseType = false;
        Windows.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            types[0],
            recommondWeapon,
            true,
            types,
            0,
            "enterPve"
        );
    }

    public void OnClickUpgradeButton()
    {
        GamePlay.Instance.guideLevelUpPop = true;
        CloseSelf();
        // The comparison tells the level-up window whether this pop-up also offered a start.
        Windows.OpenWin(WinName.LevelUpUI, OpenFlag.Ignore, true, btnType == "upgrade_start", Weapons.currentWeapon);
    }

    public void OnClickCloseButton() => CloseSelf();

    private static IEnumerator ShowingBoss()
    {
        // The freeze covers the 0.3 second wait and is lifted, under the same key, before the
        // exhibition window opens.
        Windows.FreezeUI(ExhibitionFreezeKey);
        Windows.OpenLoading();
        yield return Wait.Seconds(0.3f);
        Windows.UnFreezeUI(ExhibitionFreezeKey);
        Windows.OpenWin(
            WinName.CommandExhibitionUI,
            OpenFlag.Ignore,
            new CommandExhibitionUI.Opening(CommandExhibitionUI.PlayAnimType.Enter, Mission)
        );
    }

    private WeaponPropertyItem AddRow(Transform parent)
    {
        var row = propItemPool.Spawn();
        // The pool spawns rows under PropItemsContent, so a weapon row has to be moved into its
        // group; it keeps its local placement rather than its place in the world.
        row.Transform.SetParent(parent, keepWorldPlacement: false);
        return row.Require<WeaponPropertyItem>();
    }
}
