/*
 * Swaps the compact squad list for the full board while the button is held, and fills that board's
 * rows. Each Refresh empties the role-to-row map, then GVERankRow.Fill builds the rows from
 * GVESmallRank.Scores() with that map in hand. A row writes all its parts in Show; a later score
 * or kill change rewrites just its own label, so damage, weapon and cards stay as Show last left
 * them.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The squad's full board, shown while its button (or the scoreboard key) is held: place, head, name, score, kills,
/// weapon, damage and spell cards of each member. It stands in for the compact list while it shows.
/// </summary>
public sealed class GVEDetailRank : UIViewPartBase
{
    public Transform rankContent = null!,
        rankItemContent = null!;
    public UIBtnBase detailButton = null!;
    public SceneObject SmallContent = null!;
    public GVEDetailRankItem? target;

    /// <summary>
    /// Emptied before each fill and again on close, so it does not hold on to the roles and rows of
    /// a past battle.
    /// </summary>
    private readonly Dictionary<IRole, GVEDetailRankItem> dic = [];

    protected override void Created()
    {
        base.Created();
        rankContent.Owner.SetActive(false);
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        detailButton.AddPointDown(OnDetailButtonDown);
        detailButton.AddPointUp(OnDetailButtonUp);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        dic.Clear();
        RefreshPVP();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        dic.Clear();
    }

    public void SwitchSmallDetail(bool detail)
    {
        rankContent.Owner.SetActive(detail);
        SmallContent.SetActive(!detail);
    }

    public void OnDetailButtonDown() => SwitchSmallDetail(true);

    public void OnDetailButtonUp() => SwitchSmallDetail(false);

    private void RefreshPVP()
    {
        // In test mode the rows are not filled, and the board and its button keep whatever state
        // they had.
        if (GVETest.Instance.isOnTest)
            return;
        rankContent.Owner.SetActive(false);
        detailButton.Owner.SetActive(true);
        GVERankRow.Fill(rankItemContent, GVESmallRank.Scores(), dic);
    }
}

/// <summary>One member on the full board.</summary>
public sealed class GVEDetailRankItem : GVERankRow
{
    public TextLabel soulText = null!,
        killText = null!;
    public Image weaponImage = null!;
    public TextLabel weaponDamage = null!;
    public Transform magickaContent = null!;
    public Image bg1 = null!;

    protected override float RowStep => 132;

    public override void SetTarget(bool target) => bg1.Color = target ? Marked : Normal;

    protected override void Show(GVERoleScore info, GVEDefenderBattleRoleInfo? defender)
    {
        soulText.Text = info.Score.ToString(Util.Culture);
        killText.Text = info.KillCount.ToString(Util.Culture);
        // Halves round to the even number, so 2.5 shows as 2 and 3.5 as 4; a member with no battle
        // info shows 0.
        weaponDamage.Text = Math.Round(defender?.GetDamage() ?? 0, MidpointRounding.ToEven).ToString(Util.Culture);
        // Without battle info, or when no sprite has the weapon's name, the image keeps its
        // present sprite.
        if (defender is not null && Assets.Find<Sprite>("UI/Gift/weapon/" + defender.weaponInfo.name) is { } weapon)
            weaponImage.Sprite = weapon;
        var cards = defender?.equipedMagicka ?? [];
        // The slots in the scene set the limit: with five slots and two cards, slots 0 and 1 get
        // cards, 2 to 4 get null, and cards past the last slot are not shown.
        for (var i = 0; i < magickaContent.ChildCount; i++)
            GVETargetItem.ShowCard(magickaContent.Children[i], i < cards.Count ? cards[i] : null);
    }

    protected override void OnScoreChanged(int old, int value) => soulText.Text = value.ToString(Util.Culture);

    protected override void OnKillChanged(int old, int value) => killText.Text = value.ToString(Util.Culture);
}
