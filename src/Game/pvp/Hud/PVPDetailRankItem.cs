namespace FrameWork;

/// <summary>A row of the full scoreboard: place, portrait, name, health, weapon damage, kills and deaths, score.</summary>
public sealed class PVPDetailRankItem : Component
{
    private const float RowHeight = 91.4524f;
    private const float FirstRow = 43.475f;
    private const float MoveTime = 0.8f;
    private const float ReturnTime = 0.2f;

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
        hpText.Text = ((int)(stats?.GetMaxHp() ?? 0)).ToString(Util.Culture);
        weaponDamage.Text = ((int)MathF.Round(stats?.GetStaticDamange() ?? 0)).ToString(Util.Culture);
        PVPSmallRankItem.ShowPlace(rankText, rankImage, entry.rank);
        rectTransform.Transform.KillTweens();
        rectTransform.AnchoredPosition = GetPos(entry.rank);
        Shade().Alpha = 1;
        OnScoreChanged(0, entry.totalScore);
        ShowKda();
    }

    public void OnRankChanged(int oldRank, int newRank)
    {
        if (oldRank == newRank)
            return;
        PVPSmallRankItem.ShowPlace(rankText, rankImage, newRank);
        RankRows.SlideTo(rectTransform, GetPos(newRank), MoveTime);
        // A row that climbs glides over the rows it passes, and they step down out of sight beneath it, showing
        // again at their new places once it has gone by: no name is ever drawn across another.
        if (newRank < oldRank)
        {
            Owner.Transform.SetAsLastSibling();
            Shade().Alpha = 1;
        }
        else
        {
            Shade().Alpha = 0;
            Shade().TweenFade(1, ReturnTime).WithDelay(MoveTime).Unscaled().For(rectTransform.Transform);
        }
    }

    private AlphaGroup Shade() => Owner.GetOrAdd<AlphaGroup>();

    public void OnScoreChanged(int oldScore, int newScore) => kdaScoreText.Text = newScore.ToString(Util.Culture);

    public void OnKillCountChanged(int oldCount, int newCount) => ShowKda();

    public void OnDeathCountChanged(int oldCount, int newCount) => ShowKda();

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
