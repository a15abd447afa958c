/*
 * Decides which action, prices and bars appear for a piece of equipment, and turns button presses
 * into dialogs or calls on the piece. RefreshButtons hides the action groups, then switches on
 * what the piece's state asks for; RefreshSuit fills in the suit skill and ShowForSale handles
 * pieces not yet owned. The level-up and purchase handlers do not pay themselves: they open a
 * dialog, and those for a single piece hand it a callback that does the work. These handlers read
 * Shown at the moment of the press and do nothing when it is null.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The action that fits the shown piece, the bars, and the suit's skill.
public sealed partial class BuyingEquipmentsUI
{
    /// <summary>
    /// With two or more pieces affordable together UpLevelObj appears, which is the case for
    /// levelling several; with one or none it is UpLevelObj1.
    /// </summary>
    private const int TogetherFrom = 2;

    private static readonly Color SuitDone = Color.FromBytes(124, 187, 70),
        SuitShort = Color.FromBytes(255, 73, 72),
        Faded = Color.FromBytes(98, 98, 98);

    /// <summary>
    /// RefreshButtons hides these before it shows anything. A new action group must be listed here,
    /// or it stays visible when another piece is picked.
    /// </summary>
    private SceneObject[] ActionGroups =>
        [
            EquipObj,
            EquipedObj,
            LevelCapObj,
            LevelObj,
            UpLevelObj,
            UpLevelObj1,
            ImmediateObj,
            CollectionObj,
            BuyObj,
            PremiumObj,
            time_obj,
        ];

    /// <summary>Shows the one action that fits the piece.</summary>
    public void RefreshButtons(EquipmentInfo piece)
    {
        // With the groups off first, the branches below need only switch groups on and can return
        // early.
        foreach (var group in ActionGroups)
            group.SetActive(false);
        // The ads container is not one of the action groups, so it is set separately, whatever the
        // state of the piece.
        AdsContainer.SetActive(HasTag("Tag1", "Tag2", "Tag4"));
        RefreshSuit(piece);
        if (!piece.owned)
        {
            ShowForSale(piece);
            return;
        }
        taozhuangTop_text.Owner.SetActive(false);
        level_Text.Text = Text("Equip032", piece.level);
        if (!piece.equiped)
        {
            EquipObj.SetActive(true);
            return;
        }
        // A level-up that is paid for but not yet collectable skips this block and gets the timer
        // below.
        if (!piece.AlreadyPayForEquipment() || piece.CanCollectEquipment())
        {
            // A worn piece that cannot go up shows EquipedObj if it has a single level in all, and
            // LevelCapObj otherwise.
            if (piece.CanUp())
            {
                // The count takes the player's gold into account, so spending gold can change
                // which of the two groups appears.
                var together = GetUpLevelAllEquip().Count >= TogetherFrom;
                (together ? UpLevelObj : UpLevelObj1).SetActive(true);
                // Both groups' labels are filled, so the texts are right whichever group was
                // chosen.
                UpLevelPrice.Text = UpLevelPrice1.Text = piece.GetLevelUpCost().ToString(Util.Culture);
                UpLevel_level.Text = UpLevel_level1.Text = Text("Equip042", piece.level + 1);
            }
            else
                (piece.levelMax == 1 ? EquipedObj : LevelCapObj).SetActive(true);
            return;
        }
        time_obj.SetActive(true);
        (piece.CanCollectEquipment() ? CollectionObj : ImmediateObj).SetActive(true);
    }

    /// <summary>The health and suit level that the shown piece has, or would bring.</summary>
    public void RefreshLevelUpProps()
    {
        if (Shown is not { } piece)
            return;
        var role = Equipment.currentRole.roleData;
        if (piece.equiped)
        {
            var changes = Equipment.GetNextLevelChangedValue();
            SuitLevelPro.SetValue(Equipment.GetSuitLevel(), changes["suitlevel"], role.maxLevel, true);
            HealthPro.SetValue(Equipment.GetHealth(), changes["health"], role.maxHP, true);
            return;
        }
        // An empty slot counts as zero health. The second value passed is a difference and can be
        // negative: 120 worn against 100 shown gives -20.
        var worn = Equipment.GetEquipInfoFromType(type)?.Health ?? 0;
        HealthPro.SetValue(worn, piece.Health - worn, role.maxHP, false);
    }

    /// <summary>After a level-up: the bars again, and a flourish on those that grew.</summary>
    public void RefreshUpProps()
    {
        var changes = Equipment.GetNextLevelChangedValue();
        RefreshLevelUpProps();
        if (changes["suitlevel"] != 0)
            SuitLevelPro.showUPEffect();
        if (changes["health"] != 0)
            HealthPro.showUPEffect();
    }

    public void OnClickLevelUPButton()
    {
        if (Shown is not { } piece)
            return;
        // The callback keeps the piece captured here, so a later change of selection cannot make
        // the dialog pay for another one. RefreshUpProps goes along as the callback of the
        // payment.
        Windows.PopupWin(
            WinName.BuyEquipmentWindowUI,
            OpenFlag.Ignore,
            EquipmentUpLevelType.One,
            piece,
            Text(piece.name),
            (Action)(() => piece.PayForUpLevel(RefreshUpProps)),
            DurationText(piece.CostTime)
        );
    }

    /// <summary>
    /// The time a level-up takes, given in minutes: the minutes and the rest of a minute in seconds up to an hour,
    /// hours, minutes and seconds above it, and nothing for none.
    /// </summary>
    public static string DurationText(float minutes)
    {
        // Zero and negative times both give an empty text.
        if (minutes <= 0)
            return "";
        // The fraction of a minute becomes seconds: 1.5 minutes gives whole = 1 and seconds = 30.
        var whole = (long)MathF.Truncate(minutes);
        var seconds = (minutes - whole) * 60f;
        // 90.5 minutes is split into 1, 30 and 30. Exactly 60 is not above the limit, so it is
        // still written as 60 minutes and 0 seconds.
        return minutes > 60 ? Text("PVPequip23", whole / 60, whole % 60, seconds) : Text("Weapon003", whole, seconds);
    }

    public void OnClickImmediatelyButton()
    {
        if (Shown is not { } piece)
            return;
        Windows.PopupWin(
            WinName.BuyEquipmentWindowUI,
            OpenFlag.Ignore,
            EquipmentUpLevelType.OneImmediately,
            piece,
            Text(piece.name),
            (Action)(
                () =>
                {
                    // The bars are refreshed before RemoveUpTime, so the changes are read while
                    // the level-up is still pending.
                    RefreshUpProps();
                    piece.RemoveUpTime();
                }
            )
        );
    }

    /// <summary>
    /// The list is worked out at the press, from the gold owned at that moment, and goes to the
    /// dialog without a callback.
    /// </summary>
    public void OnupLevelAll() =>
        Windows.PopupWin(
            WinName.BuyEquipmentWindowUI,
            OpenFlag.Ignore,
            EquipmentUpLevelType.More,
            GetUpLevelAllEquip()
        );

    /// <summary>The cheapest pieces first, as many as the arena gold covers together.</summary>
    public List<EquipmentInfo> GetUpLevelAllEquip()
    {
        // Pieces with a paid level-up still running are left out; those that can be collected stay
        // in.
        var candidates = InfoList.FindAll(piece =>
            piece.owned && piece.CanUp() && (!piece.AlreadyPayForEquipment() || piece.CanCollectEquipment())
        );
        // The running sum below relies on this rising order: taking the cheapest first gives the
        // largest number of pieces.
        SortEquipmentInfos(candidates);
        var taken = new List<EquipmentInfo>();
        long sum = 0;
        // With 100 gold and costs of 30, 50 and 60 the sums are 30, 80 and 140, so the first two
        // are taken.
        foreach (var piece in candidates)
        {
            // A piece that the gold cannot reach still counts in the sum, so none dearer comes after it.
            sum += piece.GetLevelUpCost();
            if (Profile.pvpGold.ownCount >= sum)
                taken.Add(piece);
        }
        return taken;
    }

    /// <summary>
    /// Sorts the given list in place. List.Sort is not stable, so pieces of equal cost may come out
    /// in either order.
    /// </summary>
    public static void SortEquipmentInfos(List<EquipmentInfo> pieces) =>
        pieces.Sort((a, b) => a.GetLevelUpCost().CompareTo(b.GetLevelUpCost()));

    public void ADsUpdateTimer() =>
        WatchAd(RewardAdsType.EquipLevelUpAds, nameof(RewardAdsType.EquipLevelUpAds), PlayAdsCallBack);

    /// <summary>
    /// Passed to WatchAd as its callback. The window is redrawn even if no piece is shown by then.
    /// </summary>
    public void PlayAdsCallBack()
    {
        Shown?.ADsUpdateRemainTime();
        RefreshBtnsAndBottom();
    }

    public void OnClickCollectionButton() => Shown?.Collect();

    public void OnClickDiamBuyButton() => Buy(PurchaseType.Diamond);

    public void OnClickPVPGoldBuyButton() => Buy(PurchaseType.PVPGold);

    public void OnClickVipButton() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Popup);

    public void OnClickPremiumButton() => Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Popup);

    /// <summary>Wears the suit that the piece belongs to.</summary>
    public void OnClickEquipButton()
    {
        // The suit is found through the piece's PVPRote. If that role is unknown or isHad is
        // false, the press does nothing.
        if (Shown is { } piece && Equipment.GetRoleSuitInfo(piece.PVPRote) is { isHad: true } role)
            Equipment.EquipSuit(role.roleID);
    }

    /// <summary>The suit skill that the shown piece carries, and how many worn pieces carry it.</summary>
    public void RefreshSuit(EquipmentInfo piece)
    {
        var skills = EquipmentSkillSystem.Instance;
        // Without a matching skill the block is hidden and its texts are left as they were.
        if (skills.GetEquipedSkillFormSkillID(piece.equipmentSkillId) is not { } skill)
        {
            Skill_obj.SetActive(false);
            return;
        }
        Skill_obj.SetActive(true);
        // One call gives both answers: whether the suit skill is active, which picks the icon and
        // colours, and the number of worn parts for the counter.
        var isActive = skills.GetEquipedEquipmentSuit(skill.ID, out var count);
        Util.LoadSprite(icon, "UI/EquipmentSKill/" + (isActive ? skill.icon1 : skill.icon2));
        Lock_text.Owner.SetActive(!isActive);
        Lock_text.Text = Text("Chest24");
        var words = isActive ? Color.White : Faded;
        skillName.Color = Describe.Color = words;
        Lock_text.Color = Faded;
        Taozhuang_Num.Color = isActive ? SuitDone : SuitShort;
        skillName.Text = Text(skill.name);
        Describe.Text = Text(skill.describe);
        taozhuang_text.Text = taozhuangTop_text.Text = Text(skill.suitName);
        // Three worn parts of a suit of four read "3/4".
        Taozhuang_Num.Text = $"{count}/{skill.partCount}";
    }

    /// <summary>Shows the premium offer for a members' weapon to a player who is not a member.</summary>
    public bool RefrenshMember()
    {
        // Goes by the weapon shown, not by the piece of equipment. PremiumObj is only switched on
        // here; RefreshButtons switches it off.
        var isMembers = Weapons.currShowWeapon.member == 1 && !Profile.IsVip;
        if (isMembers)
            PremiumObj.SetActive(true);
        return isMembers;
    }

    private void ShowForSale(EquipmentInfo piece)
    {
        taozhuangTop_text.Owner.SetActive(true);
        level_Text.Text = Text("Equip032", piece.level);
        // Below the required cups only the unlocking rank is shown, and the method returns before
        // any price is filled in.
        if (Profile.maxcup < piece.unLockCup)
        {
            LevelObj.SetActive(true);
            LevelText.Text = Text("PVPmain11", RankSystem.Instance.GetRankInfo(piece.unlock)?.GetRankName());
            return;
        }
        BuyObj.SetActive(true);
        // PriceIn gives null for a currency the piece is not sold in. That currency's group is
        // hidden, and the 0 below only fills its hidden label.
        var diamonds = piece.purchases.PriceIn(PurchaseType.Diamond);
        var arenaGold = piece.purchases.PriceIn(PurchaseType.PVPGold);
        Diam_obj.SetActive(diamonds is not null);
        PVPGold_obj.SetActive(arenaGold is not null);
        DiamBuyPrice.Text = Util.SpiteDot(diamonds ?? 0);
        PVPGoldBuyPrice.Text = Util.SpiteDot(arenaGold ?? 0);
    }

    private void Buy(PurchaseType currency)
    {
        // A currency without a price opens no dialog.
        if (Shown is not { } piece || piece.purchases.PriceIn(currency) is not { } price)
            return;
        Windows.PopupWin(
            WinName.BuyWeaponWindowUI,
            OpenFlag.Ignore,
            currency,
            price,
            Text(piece.name),
            (Action)(() => piece.Buy(currency, true)),
            1
        );
    }
}
