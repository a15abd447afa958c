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
        GVERankRow.Fill(rankContent, Scores(), dic);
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
        BattleGVEController.Mode.GetCtrl<BattleGVEValueController>()?.gveRoleScoreList ?? [];
}

/// <summary>One member on the compact rank list.</summary>
public sealed class GVESmallRankItem : GVERankRow
{
    public TextLabel scoreText = null!;
    public Image bg1 = null!,
        bg2 = null!;

    // Dark enough, as the HUD's other glass, that a monster's bar floating beneath does not show across the souls.
    private static readonly Color Glass = new(0, 0, 0, 0.9f);
    private static readonly Color MarkedGlass = Color.FromBytes(112, 20, 20, 230);

    protected override float RowStep => 64;

    public override void SetTarget(bool target) => bg1.Color = bg2.Color = target ? MarkedGlass : Glass;

    protected override void Show(GVERoleScore info, GVEDefenderBattleRoleInfo? defender) =>
        scoreText.Text = info.Score.ToString(Util.Culture);

    protected override void OnScoreChanged(int old, int value) => scoreText.Text = value.ToString(Util.Culture);
}
