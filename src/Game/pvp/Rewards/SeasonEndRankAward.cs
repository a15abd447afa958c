/*
 * Draws one season-end reward with its caption, and reports currencies to the analytics as it does
 * so. The text overload splits the reward into id and count and calls the numbered Refresh, which
 * resets every widget and then sends currencies to ShowCurrency and pictures to ShowItem. For a
 * currency the id is the amount; for a picture it is the key that ShowItem looks up. Pictures
 * appear through RewardPictures.Show once loaded, while captions are set separately. No reward is
 * remembered between calls, and nothing here reacts to a tap.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One reward of a season's end: a currency's amount, or the picture of a chest, head frame, weapon, rune, talent or
/// role, with a caption. It draws itself anew on every call.
/// </summary>
public sealed class SeasonEndRankAward : Component
{
    /// <summary>
    /// The same path that RewardPictures.Talent builds for a null role, from TalentFolder and
    /// GeneralTalent. If either of those changes, this one has to follow.
    /// </summary>
    public const string GeneralTalentIcon = "UI/PVPGold/zhuanjingdian";

    /// <summary>
    /// Each widget here may be null; the drawing code skips those that are not set.
    /// </summary>
    public Image? UI_AwardIcon,
        UI_AwardIcon_Seal;
    public TextLabel? sealNum;
    public TextLabel? UI_JingjibiCount,
        UI_DiamondCount,
        UI_JinbiCount;
    public SceneObject? Jingjibi,
        Diamond,
        Jinbi;
    public TextLabel? title;

    /// <summary>A reward text: an id alone with a count of 1, or the id and the count joined by '_'.</summary>
    public void Refresh(CheakPassRewardType type, string text)
    {
        // The text must not be null. "12_5" gives id 12 and count 5, while "300" gives id 300 and
        // count 1, which for diamonds means an amount of 300.
        var fields = text.Split('_');
        Refresh(type, Util.ToInt(fields[0]), fields.Length > 1 ? Util.ToInt(fields[1]) : 1);
    }

    public void Refresh(CheakPassRewardType type, int id, int count)
    {
        // Runs before the branches, so an unknown kind or an empty reward leaves a blank widget
        // and not the previous one.
        Reset();
        switch (type)
        {
            case CheakPassRewardType.diamond:
                ShowCurrency(Diamond, UI_DiamondCount, Util.SpiteDot(id), id, "mall2", "gold");
                return;
            case CheakPassRewardType.pvpGold:
                ShowCurrency(Jingjibi, UI_JingjibiCount, Util.SpiteDot(id), id, "PVPstore01", "token");
                return;
            case CheakPassRewardType.gold:
                // Gold shows what its grant pays, grown with the chapters unlocked.
                ShowCurrency(Jinbi, UI_JinbiCount, Util.SpiteDot(Util.GetGoldNum(id)), id, "mall1", "cash");
                return;
            // The currencies have been handled above, so this leaves the kinds from chest to
            // pvpRole. The test depends on the enum's order: a new picture kind must lie inside
            // that range to reach ShowItem.
            case < CheakPassRewardType.chest or > CheakPassRewardType.pvpRole:
                return;
        }
        // Id 0 is an empty reward, except for talents, where it means the general points and still
        // has to be drawn.
        if (type != CheakPassRewardType.talent && id == 0)
            return;
        ShowItem(type, id, count);
    }

    public void Reset()
    {
        Jingjibi?.SetActive(false);
        Diamond?.SetActive(false);
        Jinbi?.SetActive(false);
        UI_AwardIcon_Seal?.Owner.SetActive(false);
        sealNum?.Text = "";
        UI_JingjibiCount?.Text = "";
        UI_DiamondCount?.Text = "";
        UI_JinbiCount?.Text = "";
        title?.Text = "";
        // Only a picture that has loaded shows the icon again, so a failed load cannot leave the
        // last reward's image on view.
        UI_AwardIcon?.Owner.SetActive(false);
    }

    /// <param name="shown">What the grant pays, as the count reads it.</param>
    /// <param name="amount">The reward's own amount, as the analytics count it.</param>
    private void ShowCurrency(
        SceneObject? display,
        TextLabel? count,
        string shown,
        int amount,
        string caption,
        string kind
    )
    {
        display?.SetActive(true);
        // For gold the label and the report differ: the label gets the result of Util.GetGoldNum,
        // while the event below carries the raw id.
        count?.Text = shown;
        title?.Text = Text(caption);
        // Every currency Refresh sends one event, so redrawing counts as another change. An amount
        // of 500 is sent as "+500".
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + amount.ToString(Util.Culture)),
            ("change_type", kind),
            ("change_reason", "pvp_ranking")
        );
    }

    private void ShowItem(CheakPassRewardType type, int id, int count)
    {
        var icon = UI_AwardIcon;
        // A count of 0 gives an empty label. Only runes and talents use it; a chest shows the
        // number in its own row.
        var counted = count != 0 ? count.ToString(Util.Culture) : "";
        icon?.Color = Color.White;
        switch (type)
        {
            case CheakPassRewardType.chest:
                var chest = Table<ChestData>().Where(row => row.ID == id);
                // Without a row there is neither picture nor caption, and the widget stays as
                // Reset left it.
                if (chest is null)
                    return;
                Load(icon, RewardPictures.Chest(chest));
                icon?.Color = Util.GetSilkColor(chest);
                title?.Text = Text("Chest13");
                if (chest.num != 0)
                    sealNum?.Text = chest.num.ToString(Util.Culture);
                break;
            case CheakPassRewardType.headFrame:
                // The caption is the frame's own name, so it needs the row too; a missing row
                // leaves both blank.
                if (Table<PortraitData>().Where(row => row.ID == id) is { } frame)
                {
                    Load(icon, RewardPictures.Portrait(frame.icon));
                    title?.Text = Text(frame.name);
                }
                break;
            case CheakPassRewardType.weapon:
                // The caption is one fixed text for all weapons, so it is set even when the weapon
                // is not found. The bow's wide picture is not asked for here.
                if (CultivateSystem.Instance.weaponSystem.GetWeapon(id) is { } weapon)
                    Load(icon, RewardPictures.Weapon(weapon));
                title?.Text = Text("PVPmain02");
                break;
            case CheakPassRewardType.seal:
                if (CultivateSystem.Instance.sealSystem.GetSealInfo(id) is not { } seal)
                    return;
                Load(icon, RewardPictures.SealShape(seal));
                icon?.Color = Util.GetBGColor(seal);
                // The emblem lies over the coloured shape as a second image, tinted black on the
                // next line.
                Load(UI_AwardIcon_Seal, RewardPictures.SealEmblem(seal));
                UI_AwardIcon_Seal?.Color = Color.Black;
                title?.Text = Text(seal.name);
                sealNum?.Text = counted;
                break;
            case CheakPassRewardType.talent:
                // A null role, from id 0 or from a lookup that found nothing, leads to the general
                // picture and the general caption.
                var role = id == 0 ? null : CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(id);
                Load(icon, RewardPictures.Talent(role));
                title?.Text = role is null ? Text("Talent42") : Text(role.roleData.talentName);
                sealNum?.Text = counted;
                break;
            case CheakPassRewardType.pvpRole:
                Load(icon, RewardPictures.Role(id));
                // The picture path needs only the id, so it is tried even when the role is
                // unknown; the name needs the role's data.
                if (CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(id) is { } arenaRole)
                    title?.Text = Text(arenaRole.roleData.name);
                break;
        }
    }

    // An icon shows once its picture is there; one that is missing stays hidden, while the caption still shows.
    private static void Load(Image? image, string path) => RewardPictures.Show(image, path);
}
