using FrameWork.Battle;
using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A line of the match's ranking: portrait, health, name, weapon, damage, kills and deaths, score, and a report
/// button on the others' lines. A top-four finish fills an empty arena chest for the groups that have chests.
/// </summary>
public sealed class GuildBattleEndRankItem : Component
{
    /// <summary>The last place, from 0, that still fills a chest.</summary>
    private const int ChestPlaces = 3;

    public Image headIcon = null!,
        weaponIcon = null!;
    public TextLabel placeText = null!,
        hpText = null!,
        nameText = null!,
        damageText = null!,
        kdText = null!,
        scoreText = null!;
    public UIBtnBase reportBtn = null!;
    public SceneObject selfBg = null!;

    private string _name = "";

    protected override void Created() => reportBtn.AddListener(OnReport);

    public void Fill(RoleScoreInfo row)
    {
        var stats = row.role.battleRoleInfo as PVPBattleRoleInfo;
        headIcon.Sprite = stats?.icon;
        placeText.Text = (row.rank + 1).ToString(Util.Culture);
        // A bot's gear is put away when the match ends; its health stays with the role.
        hpText.Text = ((int)Math.Max(row.role.MaxHp, stats?.GetMaxHp() ?? 0)).ToString(Util.Culture);
        _name = PVPSmallRankItem.GetName(row.role);
        nameText.Text = _name;
        var weapon = stats?.weaponInfo;
        weaponIcon.Owner.SetActive(false);
        if (
            weapon is not null
            && LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/Gift/weapon/" + weapon.name) is { } picture
        )
        {
            weaponIcon.Sprite = picture;
            weaponIcon.Owner.SetActive(true);
        }
        damageText.Text = Math.Round(stats?.GetStaticDamange() ?? 0, MidpointRounding.ToEven).ToString(Util.Culture);
        kdText.Text = string.Format(Util.Culture, "{0}/{1}", row.killCount, row.deathCount);
        scoreText.Text = row.totalScore.ToString(Util.Culture);
        reportBtn.Owner.SetActive(!row.IsPlayer);
        reportBtn.IsInteractable = true;
        selfBg.SetActive(row.IsPlayer);
        if (row.IsPlayer && row.rank <= ChestPlaces)
            FillArenaChest();
    }

    private void OnReport()
    {
        GameDebug.Log("click");
        Windows.PopupWin(
            WinName.ReportPopWin,
            OpenFlag.Ignore,
            _name,
            (Action)(() => reportBtn.IsInteractable = false)
        );
    }

    // Once a match: the first empty arena slot takes a chest, which the arena's lobby hands out on return.
    private static void FillArenaChest()
    {
        var root = GamePlay.Instance;
        if (!HasTag("Tag1_2", "Tag2_2") || root.isGetPVPChest)
            return;
        var empty = ChestSystem.Instance.GetPVPChestList().Find(slot => slot.ChestState == (int)ChestState.Empty);
        if (empty is null)
            return;
        Profile.SetPVPChestCount(1);
        Profile.SetTotalPVPChestCount(1);
        root.indexPVPChest = empty.ChestID;
        root.isGetPVPChest = true;
    }
}
