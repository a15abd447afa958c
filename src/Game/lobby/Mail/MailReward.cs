/*
 * Fills one reward cell of the mail box. Refresh first hides the five icons, then lets the type of
 * the entry's item choose the icon, and the label gets either an amount or a name.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One reward of the chosen mail: a currency with its amount, a weapon or a portrait with its name.</summary>
public sealed class MailReward : Component
{
    public TextLabel name = null!;
    public SceneObject Diam = null!,
        Coin = null!,
        PvpGold = null!,
        Weapon = null!,
        head = null!;
    public Image weaponImage = null!,
        headImage = null!;

    public void Refresh(PurchaseItemInfo entry)
    {
        // Cells come from MailUI's pool and may still show their last reward, so the icons are
        // hidden before one is shown.
        foreach (var icon in (ReadOnlySpan<SceneObject>)[Diam, Coin, Weapon, PvpGold, head])
            icon.SetActive(false);
        switch (entry.item)
        {
            // With no item the cell keeps its icons hidden and its old label text; an item of a
            // kind not listed here ends the same way.
            case null:
                return;
            case Diamond:
                ShowAmount(Diam, entry.count);
                break;
            case Gold:
                ShowAmount(Coin, entry.count);
                break;
            case PVPGold:
                ShowAmount(PvpGold, entry.count);
                break;
            case WeaponInfo weapon:
                Weapon.SetActive(true);
                Util.LoadSprite(weaponImage, "UI/Gift/weapon/" + weapon.name);
                name.Text = Text(weapon.name);
                break;
            case HeadFrame portrait:
                head.SetActive(true);
                Util.LoadSprite(headImage, "UI/Jibie/" + portrait.icon);
                name.Text = Text("information18");
                break;
        }
    }

    private void ShowAmount(SceneObject icon, long count)
    {
        icon.SetActive(true);
        name.Text = count.ToString(Util.Culture);
    }
}
