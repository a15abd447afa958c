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
        if (GVETest.Instance.isOnTest)
            return;
        rankContent.Owner.SetActive(false);
        detailButton.Owner.SetActive(true);
        var scores = GVESmallRank.Scores();
        var rows = rankItemContent.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i].Owner;
            var shown = i < scores.Count;
            row.SetActive(shown);
            if (!shown || row.Get<GVEDetailRankItem>() is not { } item)
                continue;
            item.SetData(scores[i]);
            dic[scores[i].role] = item;
        }
    }
}

/// <summary>One member on the full board.</summary>
public sealed class GVEDetailRankItem : Component
{
    private const float RowStep = 132;
    private const float MoveTime = 0.8f;
    private static readonly Color Normal = new(0, 0, 0, 89 / 255f);
    private static readonly Color Marked = Color.FromBytes(176, 30, 30, 89);

    public TextLabel rankText = null!;
    public Image iconImage = null!;
    public TextLabel nameText = null!,
        soulText = null!,
        killText = null!;
    public Image weaponImage = null!;
    public TextLabel weaponDamage = null!;
    public Transform magickaContent = null!;
    public Image bg1 = null!;

    [RuntimeOnly]
    public GVERoleScore? info;

    public UIRect rectTransform => Owner.Rect();

    public void SetData(GVERoleScore info)
    {
        this.info = info;
        rankText.Text = info.Rank.ToString(Util.Culture);
        nameText.Text = NameOf(info.role);
        rectTransform.AnchoredPosition = Position(info.Rank);
        var role = info.role.battleRoleInfo as GVEDefenderBattleRoleInfo;
        weaponDamage.Text = Math.Round(role?.GetDamage() ?? 0, MidpointRounding.ToEven).ToString(Util.Culture);
        if (role is not null)
        {
            if (Assets.Find<Sprite>("UI/Gift/weapon/" + role.weaponInfo.name) is { } weapon)
                weaponImage.Sprite = weapon;
            if (role.icon is { } head)
                iconImage.Sprite = head;
        }
        Dispose();
        this.info = info;
        info.OnRankChanged += OnRankChanged;
        info.OnScoreChanged += OnScoreChanged;
        info.OnKillChanged += OnKillChanged;
        var cards = role?.equipedMagicka ?? [];
        for (var i = 0; i < magickaContent.ChildCount; i++)
            GVETargetItem.ShowCard(magickaContent.Children[i], i < cards.Count ? cards[i] : null);
        bg1.Color = Normal;
    }

    public void SetTarget(bool target) => bg1.Color = target ? Marked : Normal;

    public void RefreshRank() { }

    public void Dispose()
    {
        if (info is null)
            return;
        info.OnRankChanged -= OnRankChanged;
        info.OnScoreChanged -= OnScoreChanged;
        info.OnKillChanged -= OnKillChanged;
    }

    /// <summary>"You" for the player, the team-mate's own name for the rest.</summary>
    public static string NameOf(IRole role) =>
        role == Player.player.role ? Text("PVPbattle05") : role.battleRoleInfo.name;

    public static Vector2 Position(int rank) => new(0, -RowStep * (rank - 1));

    private void OnScoreChanged(int old, int value) => soulText.Text = value.ToString(Util.Culture);

    private void OnKillChanged(int old, int value) => killText.Text = value.ToString(Util.Culture);

    private void OnRankChanged(int old, int value)
    {
        if (old == value)
            return;
        rankText.Text = value.ToString(Util.Culture);
        rectTransform.Transform.KillTweens();
        rectTransform.TweenAnchoredPosition(Position(value), MoveTime).For(rectTransform.Transform);
    }

    protected override void Destroyed()
    {
        if (info is not null)
            info.OnRankChanged -= OnRankChanged;
    }
}
