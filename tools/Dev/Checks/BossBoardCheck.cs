using FrameWork;
using FrameWork.Data;
using Windage.Engine.Content;
using Windage.Engine.UI;
using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>
/// Every chapter whose board of bosses a player can reach has a portrait and a backdrop for each of its five cards,
/// which the board takes from the chapter's folder by number and would otherwise leave blank.
/// </summary>
public sealed class BossBoardCheck : IContentCheck
{
    private const int Cards = 5;
    private const string NeverOpens = "-1";

    public void Run(CheckContext check)
    {
        var sources = new SourceTables();
        var lines = new Dictionary<SqlData, SourceLine>();
        var missions = sources.RowsOf<MissionData>(lines);
        foreach (var chapter in sources.RowsOf<ChapterData>(lines))
        {
            var rows = missions.FindAll(mission => mission.chapterID == chapter.ID);
            if (
                rows.Find(mission => mission.playMode == (int)ModeType.BlackList) is not { } boss
                || rows.Find(mission => mission.playMode == (int)ModeType.Main)?.previousMission == NeverOpens
            )
                continue;
            foreach (var picture in Missing(chapter.ID % 100))
                check.Report(lines[boss], $"the board of bosses lacks its picture '{picture}'");
        }
    }

    /// <summary>The board's pictures of a chapter, by its number, that are not to be had.</summary>
    public static IEnumerable<string> Missing(int chapter)
    {
        for (var card = 1; card <= Cards; card++)
            foreach (var name in (string[])[$"UIBOOS_{card}", $"UIBOOSbg_{card}"])
                if ($"Chapter{chapter}/UI/{name}" is var path && !Assets.Exists<Sprite>(path))
                    yield return path;
    }
}
