/*
 * Splits the chapters' regions into groups in chapter order, and passes refreshing and saving on
 * to them. Init settles the tribute flag before it refreshes, because no region takes a step in
 * time until that flag is set. The regions need their saved state loaded before Init, which reads
 * it.
 */
namespace FrameWork.Chapter;

/// <summary>Groups the regions, and catches them up at start-up.</summary>
public sealed class GovernController : Singleton<GovernController>
{
    public const int groupChapterCount = 1;

    private bool m_PassedFirstGovern;

    public List<GovernGroup> governGroups { get; } = [];

    /// <summary>The player has collected a tribute. Until then time stands still in every region.</summary>
    public bool passedFirstGovern
    {
        get => m_PassedFirstGovern;
        set
        {
            Player.player.SetHaveReceiveGovern(value);
            // The old value is kept before the write, so that a rollback can restore it.
            bool before = m_PassedFirstGovern;
            DataMgr.Instance.OnRollback(() => m_PassedFirstGovern = before);
            m_PassedFirstGovern = value;
        }
    }

    public void Init()
    {
        GovernInfo[] regions = [.. ChapterController.Instance.chapters.Select(chapter => chapter.governInfo)];
        m_PassedFirstGovern = Player.player.HaveReceiveGovern;
        // A player's region in any state but Govern shows that periods have already run, so a
        // missing flag is set here.
        if (
            !m_PassedFirstGovern
            && regions.Any(region =>
                region is { governType: GovernType.Player, playerGovernState: not PlayerGovernState.Govern }
            )
        )
            passedFirstGovern = true;

        governGroups.Clear();
        foreach (var neighbours in regions.Chunk(groupChapterCount))
        {
            var group = new GovernGroup();
            Array.ForEach(neighbours, group.AddPlayerGovernMode);
            governGroups.Add(group);
        }
        Refresh();
    }

    /// <summary>
    /// Chapter indexes count from 1: with one chapter to a group, chapter 3 is in group 2.
    /// </summary>
    public GovernGroup GetGovernGroup(GovernInfo info) => governGroups[(info.chapter.index - 1) / groupChapterCount];

    public void Refresh() => governGroups.ForEach(group => group.Refresh());

    public void SaveData() => governGroups.ForEach(group => group.SaveData());
}
