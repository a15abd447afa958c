/*
 * Checks the chapter, mission, file, star and weapon tables against each other. Three iterators
 * each yield a row with a message: one for the shape of chapters and missions, one for the stars
 * that rewards ask, one for what missions ask of weapons. Run joins them and turns each row into
 * its source line, so the rules themselves know nothing of files.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>The campaign's tables keep the rules that its modes and windows rely on.</summary>
public sealed class CampaignCheck : IContentCheck
{
    private const string NeverOpens = "-1";
    private static readonly ModeType[] RequiredModes = [ModeType.Main, ModeType.BlackList, ModeType.DailyMission];

    public void Run(CheckContext check)
    {
        var sources = new SourceTables();
        var lines = new Dictionary<SqlData, SourceLine>();
        var chapters = sources.RowsOf<ChapterData>(lines);
        var missions = sources.RowsOf<MissionData>(lines);
        var problems = Problems(chapters, missions)
            .Concat(
                RewardProblems(
                    chapters,
                    missions,
                    sources.RowsOf<FileData>(lines),
                    sources.RowsOf<MissionStarData>(lines)
                )
            )
            .Concat(AskProblems(missions, sources.RowsOf<WeaponData>(lines)));
        // The lookup goes by the row objects that RowsOf returned along with their lines. A null
        // row stands for a fault of the whole table, here too few chapters, and is reported
        // against the file alone.
        foreach (var (row, message) in problems)
            check.Report(row is null ? new SourceLine("content/Config/ChapterData.csv") : lines[row], message);
    }

    public static IEnumerable<(SqlData? Row, string Message)> Problems(
        List<ChapterData> chapters,
        List<MissionData> missions
    )
    {
        if (chapters.Count < ChapterController.ChapterCount)
            yield return (null, $"the campaign needs {ChapterController.ChapterCount} chapters");
        // The first mission with an ID stands and the later ones are reported: three missions
        // numbered 7 give two messages.
        foreach (var again in missions.GroupBy(mission => mission.missionID).SelectMany(same => same.Skip(1)))
            yield return (again, $"mission {again.missionID} is given twice");

        // The IDs are kept as text because previousMission is text and is compared as it is
        // written.
        var ids = missions.Select(mission => mission.missionID.ToString(Util.Culture)).ToHashSet();
        foreach (var (position, chapter) in chapters.Index())
        {
            // A lookup keeps the table's order, so a mission's place below is its position among
            // the chapter's missions of the same mode, counted from 0.
            var modes = missions
                .Where(mission => mission.chapterID == chapter.ID)
                .ToLookup(mission => (ModeType)mission.playMode);
            foreach (string message in ChapterProblems(chapter, position, modes))
                yield return (chapter, message);
            foreach (var mode in modes)
            foreach (var (place, mission) in mode.Index())
                if (MissionProblem(mission, place, chapter, ids) is { } message)
                    yield return (mission, message);
        }
    }

    private static IEnumerable<string> ChapterProblems(
        ChapterData chapter,
        int position,
        ILookup<ModeType, MissionData> modes
    )
    {
        // Chapters are numbered from 1 without gaps, in row order: the row at position 2 must have
        // num 3.
        if (chapter.num != position + 1)
            yield return $"this row's num must be {position + 1}";
        if (chapter.pg <= 0)
            yield return "pg divides, so it must be above 0";
        foreach (var type in RequiredModes.Where(type => !modes.Contains(type)))
            yield return $"the chapter has no {type} mission";
        // A count of 0 passes here because the loop above has already reported the missing mode.
        if (modes[ModeType.BlackList].Count() is not (0 or BlackListMode.BossCount) and var bosses)
            yield return $"the chapter has {bosses} bosses, not {BlackListMode.BossCount}";
    }

    /// <summary>
    /// Returns the first problem found, or null, so a mission with several faults shows them one at
    /// a time.
    /// </summary>
    private static string? MissionProblem(MissionData mission, int place, ChapterData chapter, HashSet<string> ids)
    {
        var type = (ModeType)mission.playMode;
        if (!Enum.IsDefined(type))
            return $"{mission.playMode} is no play mode";
        if (type.IsSideMode() && Chapter.IsLockMode(chapter, type))
            return $"the chapter's row does not offer {type}";
        // The windows name the one mission that stands before a boss or a mode.
        bool needsGate =
            type == ModeType.BlackList
            || (place == 0 && (type.RunsInCycles() || type == ModeType.DailyMission) && type != ModeType.PlayerGovern);
        // The whole text must equal one ID, so a list such as '12,13' fails, and so does an empty
        // cell. The empty case below is therefore reached only by missions that need no gate.
        if (needsGate && !ids.Contains(mission.previousMission))
            return "previousMission must be exactly one existing mission";
        return mission.previousMission == ""
            ? $"previousMission is empty: write 0 for always open, or {NeverOpens} for never"
            : null;
    }

    /// <summary>
    /// A mission asks no more than the weapon that it recommends reaches with every part at level 6, and a little
    /// less damage than that: the fitted parts' shares are floats, and an ask of the full sum may stay out of reach.
    /// </summary>
    public static IEnumerable<(SqlData? Row, string Message)> AskProblems(
        List<MissionData> missions,
        List<WeaponData> weapons
    )
    {
        // Weapon IDs must be unique, since ToDictionary throws on a repeated key.
        var byId = weapons.ToDictionary(weapon => weapon.ID);
        foreach (var mission in missions)
        {
            if (mission.RecommandWeapon == 0)
                continue;
            // Damage must stay below the weapon's maximum, while range may equal it: against
            // maxima of 100, a damage of 99 and a range of 100 pass, but a damage of 100 is
            // reported. A damage of 0 asks nothing. Only the first fault of a mission is given.
            if (!byId.TryGetValue(mission.RecommandWeapon, out var weapon))
                yield return (mission, $"it recommends weapon {mission.RecommandWeapon}, which is no weapon");
            else if (mission.damage > 0 && mission.damage >= weapon.max_damage)
                yield return (
                    mission,
                    $"it asks {mission.damage} damage, and its {weapon.name} reaches only {weapon.max_damage}"
                );
            else if (mission.range > weapon.max_range)
                yield return (
                    mission,
                    $"it asks {mission.range} range, and its {weapon.name} reaches only {weapon.max_range}"
                );
        }
    }

    private static IEnumerable<(SqlData? Row, string Message)> RewardProblems(
        List<ChapterData> chapters,
        List<MissionData> missions,
        List<FileData> files,
        List<MissionStarData> chests
    )
    {
        // Both kinds of reward are brought to one shape, the row, its chapter number and the stars
        // it needs, so that one loop can judge them.
        var rewards = files
            .Select(file => ((SqlData)file, file.chapter, file.unLock))
            .Concat(chests.Select(chest => ((SqlData)chest, chest.Chapter, chest.Unlock)));
        foreach (var (row, number, needed) in rewards)
        {
            // Rewards name a chapter by num but missions by ID, hence the step from one to the
            // other. With no such chapter the ID is null, which equals no mission's chapterID, so
            // the message shows 0 stars.
            int? id = chapters.Find(chapter => chapter.num == number)?.ID;
            // Only main missions count. If MostStars were 3, ten of them would give 30: a reward
            // at 30 passes and one at 31 is reported.
            int stars =
                Mission.MostStars
                * missions.Count(mission => mission.chapterID == id && mission.playMode == (int)ModeType.Main);
            if (id is null || needed > stars)
                yield return (row, $"it takes {needed} stars, and chapter {number} has {stars}");
        }
    }
}
