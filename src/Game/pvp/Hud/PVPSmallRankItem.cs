/*
 * Binds a short-list row to one RoleScoreInfo and follows that entry's rank and score events until
 * Dispose. SetData draws everything once and puts the row straight at its place, while a later
 * rank change slides it there. The static ShowPlace and GetName hold the rules for medals and
 * names, and the full scoreboard's rows use them too, so a change to either shows in both lists.
 */
namespace FrameWork;

/// <summary>A row of the short rank list: place, portrait, name and score; it moves when the place changes.</summary>
public sealed class PVPSmallRankItem : Component
{
    private const float RowHeight = 64;
    private const float MoveTime = 0.25f;
    private const string MedalFolder = "UI/Rank/";
    /// <summary>
    /// Indexed by the zero-based rank, so the order matters and the length must match the "&lt; 3"
    /// test in ShowPlace.
    /// </summary>
    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];

    public TextLabel rankText = null!,
        scoreText = null!,
        nameText = null!;
    public Image? rankImage,
        iconImage,
        bg,
        rankBG;
    public SceneObject? fuChou;

    /// <summary>The row's colours: the player's own, another's, a team-mate's, the killer's and the plain place.</summary>
    public Color selfColor,
        otherColor,
        friendColor,
        targetColor,
        plainColor;

    [RuntimeOnly]
    public RoleScoreInfo? info;

    public UIRect rectTransform => Owner.Rect()!;

    public void SetData(RoleScoreInfo entry)
    {
        // Unsubscribes from the entry shown before, so that a reused row answers to one entry
        // only.
        Dispose();
        info = entry;
        entry.OnRankChanged += OnRankChanged;
        entry.OnScoreChanged += OnScoreChanged;
        nameText.Text = GetName(entry.role);
        iconImage?.Sprite = (entry.role.battleRoleInfo as PVPBattleRoleInfo)?.icon;
        bg?.Color = entry.IsPlayer ? selfColor : otherColor;
        OnScoreChanged(0, entry.totalScore);
        Place(entry.rank, animate: false);
        // Also clears a killer mark that the row may still carry from its previous entry.
        SetTarget(false, IsFriend(entry));
    }

    /// <summary>A team-mate of the player's in a camp match.</summary>
    public static bool IsFriend(RoleScoreInfo entry) =>
        !entry.IsPlayer
        && (entry.role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp is { } camp
        && camp != PVPCamp.None
        && (Player.player.role?.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp == camp;

    public void OnRankChanged(int oldRank, int newRank) => Place(newRank, animate: true);

    public void OnScoreChanged(int oldScore, int newScore) => scoreText.Text = newScore.ToString(Util.Culture);

    public static Vector2 GetPos(int rank) => new(0, -RowHeight * rank);

    /// <summary>
    /// The player's own role gets a localized label instead of its name; other names are escaped
    /// before they reach the label.
    /// </summary>
    public static string GetName(IRole role) =>
        role is Role
            ? LanguageController.Instance.GetContent("PVPbattle05")
            : TextLabel.Escaped(role.battleRoleInfo.name);

    /// <summary>Marks the player's killer for a revenge.</summary>
    public void SetTarget(bool target, bool isFriend)
    {
        // A team-mate is recognised here even when the caller passes false, and below the friend
        // colour wins over the killer colour.
        isFriend |= info is { } shown && IsFriend(shown);
        fuChou?.SetActive(target);
        rankBG?.Color =
            isFriend ? friendColor
            : target ? targetColor
            : plainColor;
    }

    public void RefreshRank() { }

    /// <summary>A medal for the first three places, the place as a number for the rest.</summary>
    public static void ShowPlace(TextLabel rankText, Image? rankImage, int rank)
    {
        // Ranks count from 0: rank 0 reads "1" and takes the first medal, rank 3 reads "4" without
        // one. The text is set even when a medal hides it, and without an image the number stays
        // visible for every rank.
        rankText.Text = (rank + 1).ToString(Util.Culture);
        var hasMedal = rankImage != null && rank is >= 0 and < 3;
        rankText.Owner.SetActive(!hasMedal);
        if (rankImage == null)
            return;
        rankImage.Owner.SetActive(hasMedal);
        if (hasMedal)
            Util.LoadSprite(rankImage, MedalFolder + Medals[rank]);
    }

    private void Place(int rank, bool animate)
    {
        ShowPlace(rankText, rankImage, rank);
        var rect = rectTransform;
        if (animate)
            RankRows.SlideTo(rect, GetPos(rank), MoveTime);
        else
        {
            // A slide still running would go on moving the row after it has been placed, so it is
            // stopped first.
            rect.Transform.KillTweens();
            rect.AnchoredPosition = GetPos(rank);
        }
    }

    public void Dispose()
    {
        if (info is null)
            return;
        info.OnRankChanged -= OnRankChanged;
        info.OnScoreChanged -= OnScoreChanged;
        info = null;
    }

    protected override void Destroyed() => Dispose();
}
