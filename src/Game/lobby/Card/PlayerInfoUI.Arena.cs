/*
 * Fills the arena and co-op side of the player's card from the profile and from the rank, seal and
 * spell card systems. Refresh runs the private methods here each time the card is refreshed; each
 * writes its own labels and pictures, so none waits for another's result. RefreshMagicka also runs
 * alone on Event_RefreshMagickaUI while the card listens. Pictures go through Show, which hides an
 * image whose sprite is missing.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The arena and co-op half of the card: ranks, counts, seals and spell cards.
public sealed partial class PlayerInfoUI
{
    private const string NoRank = "-";
    private const string SpellFolder = "UI/MoNeng/";
    /// <summary>
    /// Compared with a card's icon name: on a match the slot shows its frame without a picture.
    /// </summary>
    private const string NoSpellIcon = "0";

    public Image rank_icon = null!,
        MaxRankicon = null!;
    /// <summary>
    /// MaxCount holds the title of the best tier reached, not a number of games.
    /// </summary>
    public TextLabel cup = null!,
        Rank_info = null!,
        MaxCount = null!;
    public TextLabel playCount = null!,
        winCount = null!,
        killCount = null!,
        deadCount = null!,
        kdaCount = null!;
    public TextLabel soul = null!,
        gveRank = null!,
        playCount_gve = null!,
        winCount_gve = null!,
        shotHead_gve = null!,
        bossCount_gve = null!,
        killCount_gve = null!,
        MaxCount_gve = null!;
    public Image magicka_bg_1 = null!,
        magicka_bg_2 = null!,
        magicka_bg_3 = null!,
        magicka_bg_4 = null!,
        magicka_bg_5 = null!;
    /// <summary>
    /// Paired by number with the frames above; RefreshMagicka shows or hides the two images of a
    /// slot together or one by one.
    /// </summary>
    public Image magicka_icon_1 = null!,
        magicka_icon_2 = null!,
        magicka_icon_3 = null!,
        magicka_icon_4 = null!,
        magicka_icon_5 = null!;

    /// <summary>The seal cell of each shape.</summary>
    public Dictionary<ShapeType, SealItem> items = [];

    /// <summary>The seals worn, by shape, as the card last read them.</summary>
    public Dictionary<ShapeType, SealInfo> Seals { get; private set; } = [];

    /// <summary>Kills per death with two decimals; without a death, the kills themselves.</summary>
    public static string KillsPerDeath(int kills, int deaths) =>
        string.Format(LanguageController.Instance.Shown, "{0:F}", deaths == 0 ? kills : (double)kills / deaths);

    /// <summary>A best season rank, or a dash before there is one.</summary>
    public static string SeasonBest(int rank) => rank == 0 ? NoRank : rank.ToString(Util.Culture);

    private void RefreshArenaRank()
    {
        var rank = RankSystem.Instance.currentRankInfo;
        // A null or empty tier name falls back to a text key, so both cases go through the same
        // look-up.
        Rank_info.Text = Text(rank.name is { Length: > 0 } name ? name : "card.unranked");
        Show(rank_icon, PortraitFolder + rank.icon);
        cup.Text = Profile.cup.ToString(Util.Culture);
    }

    private void RefreshArenaCounts()
    {
        playCount.Text = Number(Profile.pvpTotalCount);
        winCount.Text = Number(Profile.pvpWinCount);
        killCount.Text = Number(Profile.pvpKillCount);
        deadCount.Text = Number(Profile.pvpDeadCount);
        // 7 kills and 2 deaths give 3.5; 7 kills and no death give 7, so nothing is divided by
        // zero.
        kdaCount.Text = KillsPerDeath(Profile.pvpKillCount, Profile.pvpDeadCount);
        // The best tier is found from maxcup, while the present one comes from currentRankInfo.
        // Null here means a dash and a hidden icon, so a picture from an earlier refresh can't
        // linger.
        var best = RankSystem.Instance.CheckRankInfo(Profile.maxcup);
        MaxCount.Text = best is null ? NoRank : RankTitle(best);
        if (best is null)
            MaxRankicon.Owner.SetActive(false);
        else
            Show(MaxRankicon, PortraitFolder + best.icon);
    }

    /// <summary>A tier's name, with its step when the tier has more than one.</summary>
    public static string RankTitle(RankInfo rank) =>
        rank.level > 1 ? $"{rank.GetRankName()} {Util.GetLevelName(rank.level)}" : rank.GetRankName();

    private void RefreshSeals()
    {
        Seals = CultivateSystem.Instance.sealSystem.EquipSeals;
        // Walks the cells, not the seals, so a cell whose shape has no seal is refreshed too, with
        // null, instead of keeping an old one.
        foreach (var (shape, cell) in items)
        {
            if (Seals.TryGetValue(shape, out var seal))
                cell.Refresh(seal, false, false, true);
            else
                cell.Refresh(null, false, false, false);
        }
    }

    /// <summary>
    /// The rank is read only once co-op is unlocked; until then a dash stands in its place.
    /// </summary>
    private void RefreshCoopRank() =>
        gveRank.Text = Profile.GVEUnLock() ? Number(GVELeaderSystem.Instance.rank) : NoRank;

    private void RefreshCoopCounts()
    {
        soul.Text = Number(Profile.GVE_Soul);
        playCount_gve.Text = Number(Profile.gveTotalCount);
        winCount_gve.Text = Number(Profile.gveWinCount);
        shotHead_gve.Text = Number(Profile.gveShotHeadCount);
        bossCount_gve.Text = Number(Profile.gveKillBossCount);
        killCount_gve.Text = Number(Profile.gveKillCount);
        MaxCount_gve.Text = SeasonBest(Profile.gveSeasonMaxRank);
    }

    /// <summary>Slots that the spell cards do not mention keep what they showed.</summary>
    private void RefreshMagicka()
    {
        (Image Frame, Image Icon)[] slots =
        [
            (magicka_bg_1, magicka_icon_1),
            (magicka_bg_2, magicka_icon_2),
            (magicka_bg_3, magicka_icon_3),
            (magicka_bg_4, magicka_icon_4),
            (magicka_bg_5, magicka_icon_5),
        ];
        foreach (var (slot, card) in CultivateSystem.Instance.magickaSystem.EquipedDir)
        {
            // Any other key would fall outside the five slots and break the index below.
            if (slot is < MagickaEquipEnum.First or > MagickaEquipEnum.Fifth)
                continue;
            // The index relies on the enum counting from 1: First picks slots[0] and Fifth picks
            // slots[4].
            var (frame, icon) = slots[(int)slot - 1];
            if (card is null)
            {
                // A slot listed with a null card is emptied, unlike a slot that is not listed at
                // all.
                frame.Owner.SetActive(false);
                icon.Owner.SetActive(false);
                continue;
            }
            // The frame tells a time-limited card from a lasting one, and stays visible even when
            // the card has no picture.
            Show(frame, SpellFolder + (card.TimeLimit ? "MoNeng_Xianshi" : "MoNeng_YongJiu"));
            if (card.info.icon != NoSpellIcon)
                Show(icon, SpellFolder + card.info.icon);
            else
                icon.Owner.SetActive(false);
        }
    }

    private static string Number(int value) => value.ToString(Util.Culture);
}
