namespace FrameWork;

/// <summary>
/// A member's row on one of the squad's rank lists: place, head and name, the figures that its list shows, and the
/// row sliding to its new place as the ranks change, over the rows it passes. The compact list and the full board differ only in their
/// figures and row height.
/// </summary>
public abstract class GVERankRow : Component
{
    private const float MoveTime = 0.8f;
    protected static readonly Color Normal = new(0, 0, 0, 89 / 255f);
    protected static readonly Color Marked = Color.FromBytes(176, 30, 30, 89);

    public TextLabel rankText = null!,
        nameText = null!;
    public Image iconImage = null!;

    [RuntimeOnly]
    public GVERoleScore? info;

    public UIRect rectTransform => Owner.Rect();

    /// <summary>How far apart the rows of this list stand.</summary>
    protected abstract float RowStep { get; }

    public void SetData(GVERoleScore info)
    {
        Dispose();
        this.info = info;
        rankText.Text = info.Rank.ToString(Util.Culture);
        // A team-mate's name is shown as written; the player's own "You" is a text of the tables, and follows a change
        // of language made in the battle.
        var isPlayer = info.role == Player.player.role;
        nameText.IsLiteral = !isPlayer;
        nameText.Text = NameOf(info.role);
        RankRows.Place(rectTransform, Position(info.Rank));
        var defender = info.role.battleRoleInfo as GVEDefenderBattleRoleInfo;
        if (defender?.icon is { } head)
            iconImage.Sprite = head;
        Show(info, defender);
        info.OnRankChanged += OnRankChanged;
        info.OnScoreChanged += OnScoreChanged;
        info.OnKillChanged += OnKillChanged;
        SetTarget(false);
    }

    /// <summary>Marks the row of whoever brought the player down.</summary>
    public abstract void SetTarget(bool target);

    public void RefreshRank() { }

    public void Dispose()
    {
        if (info is null)
            return;
        info.OnRankChanged -= OnRankChanged;
        info.OnScoreChanged -= OnScoreChanged;
        info.OnKillChanged -= OnKillChanged;
        info = null;
    }

    /// <summary>"You" for the player, the team-mate's own name for the rest.</summary>
    public static string NameOf(IRole role) =>
        role == Player.player.role ? Menus.Text("PVPbattle05") : TextLabel.Escaped(role.battleRoleInfo.name);

    public Vector2 Position(int rank) => new(0, -RowStep * (rank - 1));

    /// <summary>Fills the list's own figures for the member as they stand now.</summary>
    protected abstract void Show(GVERoleScore info, GVEDefenderBattleRoleInfo? defender);

    protected virtual void OnScoreChanged(int old, int value) { }

    protected virtual void OnKillChanged(int old, int value) { }

    protected override void Destroyed() => Dispose();

    private void OnRankChanged(int old, int value)
    {
        if (old == value)
            return;
        rankText.Text = value.ToString(Util.Culture);
        RankRows.Pass(rectTransform, Position(value), value < old, MoveTime);
    }

    /// <summary>
    /// Shows one row a member, in rank order, hiding the rows left over, and remembers which row is whose.
    /// </summary>
    public static void Fill<TRow>(Transform rows, List<GVERoleScore> scores, Dictionary<IRole, TRow> byRole)
        where TRow : GVERankRow
    {
        byRole.Clear();
        var children = rows.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var row = children[i].Owner;
            var shown = i < scores.Count;
            row.SetActive(shown);
            if (!shown || row.Get<TRow>() is not { } item)
                continue;
            item.SetData(scores[i]);
            byRole[scores[i].role] = item;
        }
    }
}
