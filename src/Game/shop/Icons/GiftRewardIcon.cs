using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The picture of a weekly gift offer, dressed with what it holds: its chest, its rune and its role's talent.
/// Each slot is optional; a layout leaves out what its picture does not show.
/// </summary>
public sealed class GiftRewardIcon : Component
{
    public const string GeneralTalentIcon = "UI/PVPGold/zhuanjingdian";
    private static readonly Color Ink = new(0, 0, 0, 1);

    public Image? chestImage,
        sealBG,
        sealIcon,
        sealLightBall,
        talentImage,
        talentImage1;

    /// <summary>Shows every slot of the offer in turn; a later slot of a kind replaces an earlier one.</summary>
    public void Refresh(GiftActivityItem row)
    {
        for (var n = 1; n <= GiftActivityItem.Slots; n++)
        {
            var (reward, num) = row.Slot(n);
            InitIcon(reward, num);
        }
    }

    /// <summary>Shows one reward; only chests, runes and talents have a picture here.</summary>
    /// <exception cref="KeyNotFoundException">A chest or a role that the tables lack.</exception>
    public void InitIcon(string reward, string rewardNum)
    {
        if (rewardNum is "0" or "")
            return;
        switch (Util.ToEnum<CheakPassRewardType>(reward))
        {
            case CheakPassRewardType.chest:
                ShowChest(Util.ToInt(rewardNum));
                break;
            case CheakPassRewardType.seal:
                ShowSeal(Util.ToInt(rewardNum.Split(ConstKey.Spite0)[0]));
                break;
            case CheakPassRewardType.talent:
                ShowTalent(rewardNum.Split(ConstKey.Spite0)[0]);
                break;
        }
    }

    private void ShowChest(int id)
    {
        var chest =
            DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == id)
            ?? throw new KeyNotFoundException($"A gift offers chest {id}, which the chest table lacks.");
        if (chestImage is null)
            return;
        Load(chestImage, "UI/ChestIcon/" + chest.icon);
        chestImage.Color = Util.GetSilkColor(chest);
    }

    private void ShowSeal(int id)
    {
        if (CultivateSystem.Instance.sealSystem.GetSealInfo(id) is not { } seal)
            return;
        if (sealIcon is not null)
        {
            Load(sealIcon, "UI/Seal/" + seal.icon);
            sealIcon.Color = Ink;
        }
        if (sealBG is not null)
        {
            Load(sealBG, string.Format(Util.Culture, "UI/Seal/KY_icon_{0}", (int)seal.shapeType));
            sealBG.Color = Util.GetBGColor(seal);
        }
        sealLightBall?.Color = Util.GetBGColor(seal);
    }

    private void ShowTalent(string roleId)
    {
        if (roleId == "0")
        {
            if (talentImage is not null)
                Load(talentImage, GeneralTalentIcon);
            return;
        }
        var role =
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(Util.ToInt(roleId))
            ?? throw new KeyNotFoundException($"A gift offers the talent of role {roleId}, which has no suit.");
        var path = "UI/PVPGold/" + role.roleData.talentIcon;
        if (talentImage is not null)
            Load(talentImage, path);
        if (talentImage1 is not null)
            Load(talentImage1, path);
    }

    // A picture that arrives after its image has gone is dropped.
    private static void Load(Image image, string path)
    {
        if (image.Exists())
            Util.LoadSprite(image, path);
    }
}
