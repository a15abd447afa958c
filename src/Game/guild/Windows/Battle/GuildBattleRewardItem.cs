/*
 * Shows one reward of an ended guild battle, given as a kind and an amount in text. Refresh parses
 * the amount, picks picture and count by kind, and for diamonds and arena gold also pays the
 * player when asked to. The reward popup calls it inside its transaction, so the payment and the
 * claim record are saved together.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One reward of the guild battle: its picture and amount; diamonds and arena gold are paid as it shows.</summary>
public sealed class GuildBattleRewardItem : Component
{
    public Image icon = null!;
    public TextLabel count = null!;

    /// <summary>No milestone pays more of a kind than all the bar's milestones of that kind together.</summary>
    public static long MostOf(string kind) =>
        GuildSystem.Instance.GetUnionFightDatas().Where(row => row.RewardType == kind).Sum(row => (long)row.RewardNum);

    public void Refresh(CheakPassRewardType type, string amount, bool grant)
    {
        GameDebug.Log("guild battle reward " + type);
        // "5_3" reads as id 5 and num 3, while a plain "250" reads as id 250 and num 1. For
        // diamonds, arena gold and cash the id is the amount itself.
        var (id, num) = amount.Split('_') is [var a, var b] ? (Util.ToInt(a), Util.ToInt(b)) : (Util.ToInt(amount), 1);
        // The cases below may hide either one, so both are turned on again for a cell that showed
        // another reward before.
        icon.Owner.SetActive(true);
        count.Owner.SetActive(true);
        switch (type)
        {
            case CheakPassRewardType.diamond:
                GuildLooks.Show(icon, "Icons/diamond");
                // With diamond milestones of 20 and 30 the cap is 50, so "80" shows and pays 50; a
                // negative amount becomes 0.
                id = (int)Math.Clamp(id, 0, MostOf("diamond"));
                count.Text = id.ToString(Util.Culture);
                if (grant)
                    Profile.diamond.Earn(id, true);
                break;
            case CheakPassRewardType.pvpGold:
                GuildLooks.Show(icon, "Icons/arena-gold");
                id = (int)Math.Clamp(id, 0, MostOf("pvpGold"));
                count.Text = id.ToString(Util.Culture);
                if (grant)
                    Profile.pvpGold.Earn(id, true);
                break;
            case CheakPassRewardType.gold:
                GuildLooks.Show(icon, "Icons/cash");
                count.Text = id.ToString(Util.Culture);
                break;
            case CheakPassRewardType.weapon:
                icon.Owner.SetActive(id != 0);
                if (Weapons.GetWeapon(id) is { } weapon)
                    GuildLooks.Show(icon, "UI/Gift/weapon/" + weapon.name);
                count.Owner.SetActive(false);
                break;
            case CheakPassRewardType.chest:
            case CheakPassRewardType.seal:
            case CheakPassRewardType.talent:
            case CheakPassRewardType.pvpRole:
                // An id of 0 hides the picture, except for a talent.
                icon.Owner.SetActive(id != 0 || type == CheakPassRewardType.talent);
                count.Text = num.ToString(Util.Culture);
                count.Owner.SetActive(num != 0);
                break;
        }
    }
}
