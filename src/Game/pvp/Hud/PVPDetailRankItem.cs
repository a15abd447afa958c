/*
 * Binds one scoreboard row to one RoleScoreInfo. SetData subscribes to that entry's rank, score,
 * kill and death events and draws the row once; afterwards each handler redraws only the part that
 * changed. Dispose takes the subscriptions off, both before another entry is bound and when the
 * component is destroyed. Health and weapon damage have no handler here, so they keep the values
 * read in SetData.
 */
namespace FrameWork;

/// <summary>A row of the full scoreboard: place, portrait, name, health, weapon damage, kills and deaths, score.</summary>
public sealed class PVPDetailRankItem : Component
{
    private const float RowHeight = 91.4524f;
    private const float FirstRow = 43.475f;
    private const float MoveTime = 0.8f;

    public TextLabel rankText = null!,
        hpText = null!,
        weaponDamage = null!,
        kdaText = null!,
        kdaScoreText = null!,
        nameText = null!;
    public Image? rankImage,
        iconImage,
        weaponImage,
        bg;
    public Color selfColor,
        otherColor;

    [RuntimeOnly]
    public RoleScoreInfo? info;

    public UIRect rectTransform => Owner.Rect()!;

    public void SetData(RoleScoreInfo entry)
    {
        // Lets go of the previous entry first, or a row that is filled again would still react to
        // the old entry's events.
        Dispose();
        info = entry;
        entry.OnRankChanged += OnRankChanged;
        entry.OnScoreChanged += OnScoreChanged;
        entry.OnKillCountChanged += OnKillCountChanged;
        entry.OnDeathCountChanged += OnDeathCountChanged;
        var stats = entry.role.battleRoleInfo as PVPBattleRoleInfo;
        nameText.Text = GetName(entry.role);
        iconImage?.Sprite = stats?.icon;
        bg?.Color = entry.IsPlayer ? selfColor : otherColor;
        // The cast cuts health down while damage is rounded: 99.6 shows as 99 here but as 100 on
        // the next line.
        hpText.Text = ((int)(stats?.GetMaxHp() ?? 0)).ToString(Util.Culture);
        weaponDamage.Text = ((int)MathF.Round(stats?.GetStaticDamange() ?? 0)).ToString(Util.Culture);
        PVPSmallRankItem.ShowPlace(rankText, rankImage, entry.rank);
        RankRows.Place(rectTransform, GetPos(entry.rank));
        OnScoreChanged(0, entry.totalScore);
        ShowKda();
    }

    public void OnRankChanged(int oldRank, int newRank)
    {
        if (oldRank == newRank)
            return;
        PVPSmallRankItem.ShowPlace(rankText, rankImage, newRank);
        // A smaller rank is a higher place, so the third argument is true when the row climbs, as
        // from 3 to 1.
        RankRows.Pass(rectTransform, GetPos(newRank), newRank < oldRank, MoveTime);
    }

    public void OnScoreChanged(int oldScore, int newScore) => kdaScoreText.Text = newScore.ToString(Util.Culture);

    public void OnKillCountChanged(int oldCount, int newCount) => ShowKda();

    public void OnDeathCountChanged(int oldCount, int newCount) => ShowKda();

    /// <summary>
    /// Ranks count from 0 and rows run downwards: rank 0 sits at y -43.475, rank 2 at 2 * -91.4524
    /// - 43.475 = -226.3798.
    /// </summary>
    public static Vector2 GetPos(int rank) => new(0, rank * -RowHeight - FirstRow);

    public static string GetName(IRole role) => PVPSmallRankItem.GetName(role);

    public void SetTarget(bool target, bool isFriend) { }

    public void RefreshRank() { }

    private void ShowKda() => kdaText.Text = info is null ? "" : $"{info.killCount} / {info.deathCount}";

    public void Dispose()
    {
        if (info is null)
            return;
        info.OnRankChanged -= OnRankChanged;
        info.OnScoreChanged -= OnScoreChanged;
        info.OnKillCountChanged -= OnKillCountChanged;
        info.OnDeathCountChanged -= OnDeathCountChanged;
        info = null;
    }

    protected override void Destroyed() => Dispose();
}
