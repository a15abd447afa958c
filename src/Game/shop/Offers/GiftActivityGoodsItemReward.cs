/*
 * Fills one reward slot of a weekly offer from a kind and a text value. InitReward parses the
 * kind, hides the slot if the kind is unknown, undoes what an earlier fill left on the pictures,
 * and hands the value to the branch for that kind. Each branch reads the value in its own format:
 * an amount, an id, or several fields split at Spite0. The rune, chest and talent branches also
 * keep what they found, and OnClickTips later picks among those by m_Reward to open the matching
 * detail window.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One reward of a weekly gift offer: its picture and amount, and a button that tells more of a rune, a chest or a talent.</summary>
public sealed class GiftActivityGoodsItemReward : Component
{
    /// <summary>
    /// A chest is drawn at 1.2 against 0.8 for the other kinds, so 1.5 times their size.
    /// </summary>
    private const float PlainScale = 0.8f,
        ChestScale = 1.2f;

    public Sprite? goldIcon,
        diamondIcon,
        pvpGoldIcon,
        talentIocn;
    public TextLabel? numText;
    public SceneObject? iconObj;
    public Image? bg_Icon,
        icon;
    public UIBtnBase? tipsIcom;

    /// <summary>
    /// OnClickTips must go by this kind and not by which of the fields below is filled, because a
    /// rune or chest found by an earlier fill is not cleared when another kind follows.
    /// </summary>
    public CheakPassRewardType m_Reward { get; private set; }
    public SealInfo? targetSeal { get; private set; }
    public ChestData? chestData { get; private set; }
    public string talentData { get; private set; } = "";

    /// <summary>Shows the slot as the reward of that kind and value.</summary>
    public void InitReward(string reward, string rewardNum)
    {
        m_Reward = Util.ToEnum<CheakPassRewardType>(reward);
        // A kind that the game does not know would show an empty slot.
        Owner.SetActive(m_Reward != CheakPassRewardType.none);
        if (m_Reward == CheakPassRewardType.none)
        {
            Log.Warning($"A weekly offer gives \"{reward}\", which is no kind of reward.");
            return;
        }
        // The same slot can be filled again with another kind, so a rune's background and black
        // tint, or a chest's colour and scale, must be undone before the next branch draws.
        bg_Icon?.Owner.SetActive(false);
        iconObj?.SetActive(false);
        icon?.Color = Color.White;
        Scale(PlainScale);
        switch (m_Reward)
        {
            case CheakPassRewardType.diamond:
                ShowIcon(diamondIcon, rewardNum);
                break;
            case CheakPassRewardType.pvpGold:
                ShowIcon(pvpGoldIcon, Util.SpiteDot(Util.ToLong(rewardNum)));
                break;
            case CheakPassRewardType.gold:
                // Gold passes through GetGoldNum before it is formatted, so the label shows that
                // method's result; arena gold is formatted from the row's value directly, and
                // diamonds are shown as the row writes them.
                ShowIcon(goldIcon, Util.SpiteDot(Util.GetGoldNum(Util.ToLong(rewardNum))));
                break;
            case CheakPassRewardType.chest:
                ShowChest(Util.ToInt(rewardNum));
                break;
            case CheakPassRewardType.headFrame:
                ShowHeadFrame(Util.ToInt(rewardNum));
                break;
            case CheakPassRewardType.weapon:
                ShowWeapon(Util.ToInt(rewardNum));
                break;
            case CheakPassRewardType.seal:
                ShowSeal(rewardNum.Split(ConstKey.Spite0));
                break;
            case CheakPassRewardType.talent:
                ShowTalent(rewardNum);
                break;
        }
    }

    /// <summary>Tells more of a rune, a chest or a talent; other rewards have nothing more to tell.</summary>
    public void OnClickTips()
    {
        // The null guards make a click do nothing when the lookup found no rune or chest; a talent
        // needs no lookup, as its window takes the raw value.
        switch (m_Reward)
        {
            case CheakPassRewardType.seal when targetSeal is not null:
                PopWinCtrl.Instance.PopWinImmediately(WinName.HandBookDetailPopWin, targetSeal);
                break;
            case CheakPassRewardType.chest when chestData is not null:
                PopWinCtrl.Instance.PopWinImmediately(WinName.ShowChestDetailPopWin, chestData);
                break;
            case CheakPassRewardType.talent:
                PopWinCtrl.Instance.PopWinImmediately(WinName.ShowTalentDetailPopWin, talentData);
                break;
        }
    }

    protected override void Created() => tipsIcom?.AddListener(OnClickTips);

    private void Scale(float scale)
    {
        bg_Icon?.Transform.LocalScale = new(scale);
        icon?.Transform.LocalScale = new(scale);
    }

    private void ShowIcon(Sprite? sprite, string amount)
    {
        iconObj?.SetActive(true);
        numText?.Text = amount;
        icon?.Sprite = sprite;
    }

    // A portrait and a weapon show their pictures too, so that no slot stands empty.
    private void ShowHeadFrame(int id)
    {
        var portrait = Profile.CheckHeadImage(id);
        // The portrait's own name: its picture's name is no text.
        numText?.Text = Text(portrait?.name);
        // InitReward has already hidden iconObj, so an unknown id leaves the picture hidden and
        // only the label is set.
        if (portrait is null || icon is null)
            return;
        iconObj?.SetActive(true);
        Util.LoadSprite(icon, "UI/Jibie/" + portrait.icon);
    }

    private void ShowWeapon(int id)
    {
        // The weapon's name serves twice: as the text key for the label and, after Folder, as the
        // path of the picture.
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(id);
        numText?.Text = Text(weapon?.name);
        if (weapon is null || icon is null)
            return;
        iconObj?.SetActive(true);
        Util.LoadSprite(icon, SetWeaponIconAndMask.Folder + weapon.name);
    }

    private void ShowChest(int id)
    {
        iconObj?.SetActive(true);
        // The reward's value is the chest's ID, not an amount; the number shown is the num of the
        // row found.
        chestData = DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == id);
        if (chestData is null)
            return;
        numText?.Text = chestData.num.ToString(Util.Culture);
        if (icon is not null)
        {
            Util.LoadSprite(icon, "UI/ChestIcon/" + chestData.icon);
            icon.Color = Util.GetSilkColor(chestData);
        }
        // Overrides the plain scale set by InitReward; a chest that was not found has returned by
        // now and stays at 0.8.
        Scale(ChestScale);
    }

    // A rune that the player's game does not know shows the slot without a picture or a number.
    private void ShowSeal(string[] fields)
    {
        iconObj?.SetActive(true);
        // Field 0 is the rune's id and field 1 the text shown as its number, blank when there is
        // no second field. Split gives at least one field, so reading field 0 cannot run out of
        // range.
        targetSeal = CultivateSystem.Instance.sealSystem.GetSealInfo(Util.ToInt(fields[0]));
        if (targetSeal is not { } seal)
            return;
        numText?.Text = fields.ElementAtOrDefault(1) ?? "";
        if (icon is not null)
        {
            Util.LoadSprite(icon, "UI/Seal/" + seal.icon);
            // The picture is tinted solid black, and the rune's own colour goes on the background
            // behind it.
            icon.Color = new(0, 0, 0, 1);
        }
        if (bg_Icon is not null)
        {
            bg_Icon.Owner.SetActive(true);
            // The shape's number picks the background: a shapeType of 3 loads UI/Seal/KY_icon_3.
            Util.LoadSprite(bg_Icon, string.Format(Util.Culture, "UI/Seal/KY_icon_{0}", (int)seal.shapeType));
            bg_Icon.Color = Util.GetBGColor(seal);
        }
    }

    /// <summary>
    /// Field 0 chooses the picture: "0" takes the shared talent sprite, anything else is a role id
    /// whose own talent icon is loaded. Field 2 is the number shown, so the fields 0, 1 and 5 give
    /// the shared sprite with "5". The whole value is kept unsplit for the detail window.
    /// </summary>
    private void ShowTalent(string value)
    {
        iconObj?.SetActive(true);
        var fields = value.Split(ConstKey.Spite0);
        numText?.Text = fields.ElementAtOrDefault(2) ?? "";
        talentData = value;
        if (fields[0] == "0")
            icon?.Sprite = talentIocn;
        else if (
            icon is not null
            && CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(Util.ToInt(fields[0])) is { } role
        )
            Util.LoadSprite(icon, "UI/PVPGold/" + role.roleData.talentIcon);
    }
}
