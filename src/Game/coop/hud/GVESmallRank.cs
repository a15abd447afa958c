using FrameWork.Battle;

namespace FrameWork;

/// <summary>
/// The squad ranked by score, always on screen: place, head, name and score of each member, each row sliding to its
/// new place as the ranks change. When the player falls, the row of whoever killed them is marked.
/// </summary>
public sealed class GVESmallRank : UIViewPartBase
{
    private static readonly Vector2 TallList = new(501.1273f, 652.4694f);
    private static readonly Vector2 ShortList = new(501.1273f, 244);

    public Transform rankContent = null!;

    [RuntimeOnly]
    public GVESmallRankItem? target;

    private readonly Dictionary<IRole, GVESmallRankItem> dic = [];
    private Role? _watched;

    protected override void Created()
    {
        base.Created();
        rankContent.Owner.SetActive(true);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (GVETest.Instance.isOnTest)
            return;
        dic.Clear();
        var scores = Scores();
        var rows = rankContent.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i].Owner;
            var shown = i < scores.Count;
            row.SetActive(shown);
            if (!shown || row.Get<GVESmallRankItem>() is not { } item)
                continue;
            item.SetData(scores[i]);
            dic[scores[i].role] = item;
        }
        Watch();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        dic.Clear();
        if (_watched is not null)
            _watched.OnIsDeadChanged -= OnIsDeadChanged;
        _watched = null;
        foreach (var row in rankContent.Children)
            row.Owner.Get<GVESmallRankItem>()?.Dispose();
        EventCenter.Unregister<IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPlayerDie, OnPVPPlayerDie);
    }

    public void OnPVPPlayerDie(IRole role, HitMaterial part, IArrow arrow)
    {
        if (!dic.TryGetValue(role, out var row))
            return;
        row.SetTarget(true);
        target = row;
    }

    public void OnIsDeadChanged(bool dead)
    {
        if (!dead)
            target?.SetTarget(false);
        rankContent.Rect().SizeDelta = dead ? TallList : ShortList;
    }

    // The marks and the size follow the player's falls, listened to once however often the list is refreshed.
    private void Watch()
    {
        EventCenter.Unregister<IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPlayerDie, OnPVPPlayerDie);
        EventCenter.Register<IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPlayerDie, OnPVPPlayerDie);
        if (_watched is not null)
            _watched.OnIsDeadChanged -= OnIsDeadChanged;
        _watched = Player.player.role;
        if (_watched is not null)
            _watched.OnIsDeadChanged += OnIsDeadChanged;
    }

    public static List<GVERoleScore> Scores() =>
        BattleController.Instance.battleGVEController.GetCtrl<BattleGVEValueController>()?.gveRoleScoreList ?? [];
}

/// <summary>One member on the compact rank list.</summary>
public sealed class GVESmallRankItem : Component
{
    private const float RowStep = 64;
    private const float MoveTime = 0.8f;
    private static readonly Color Normal = new(0, 0, 0, 89 / 255f);
    private static readonly Color Marked = Color.FromBytes(176, 30, 30, 89);

    public TextLabel rankText = null!,
        scoreText = null!,
        nameText = null!;
    public Image iconImage = null!,
        bg1 = null!,
        bg2 = null!;

    [RuntimeOnly]
    public GVERoleScore? info;

    public UIRect rectTransform => Owner.Rect();

    public void SetData(GVERoleScore info)
    {
        Dispose();
        this.info = info;
        scoreText.Text = info.Score.ToString(Util.Culture);
        rankText.Text = info.Rank.ToString(Util.Culture);
        nameText.Text = GVEDetailRankItem.NameOf(info.role);
        rectTransform.AnchoredPosition = Position(info.Rank);
        if ((info.role.battleRoleInfo as GVEDefenderBattleRoleInfo)?.icon is { } head)
            iconImage.Sprite = head;
        info.OnRankChanged += OnRankChanged;
        info.OnScoreChanged += OnScoreChanged;
        SetTarget(false);
    }

    public void SetTarget(bool target) => bg1.Color = bg2.Color = target ? Marked : Normal;

    public void RefreshRank() { }

    public void Dispose()
    {
        if (info is null)
            return;
        info.OnRankChanged -= OnRankChanged;
        info.OnScoreChanged -= OnScoreChanged;
        info = null;
    }

    public static Vector2 Position(int rank) => new(0, -RowStep * (rank - 1));

    private void OnScoreChanged(int old, int value) => scoreText.Text = value.ToString(Util.Culture);

    private void OnRankChanged(int old, int value)
    {
        if (old == value)
            return;
        rankText.Text = value.ToString(Util.Culture);
        rectTransform.Transform.KillTweens();
        rectTransform.TweenAnchoredPosition(Position(value), MoveTime).For(rectTransform.Transform);
    }

    protected override void Destroyed() => Dispose();
}
