using Framework.ResKit;

namespace FrameWork.Chapter;

public sealed partial class ChapterController
{
    /// <summary>The preference that asks the level select window to announce an intrusion.</summary>
    public const string MonsterPopKey = "MonsterPopui";

    private const int IntrusionConstant = 25;
    private static readonly string[] TagsWithoutIntrusions = ["Tag1_1", "Tag2_1", "Tag4"];

    public PackageDownload? resourceDownloaderOperation { get; private set; }

    private static Constant IntrusionRules => DataMgr.Instance.GetSqlService<Constant>().Get(IntrusionConstant);

    /// <summary>Opens the monster mode for a while, if the player has come far enough and spent enough energy.</summary>
    public void StartMonsterIntrusion()
    {
        var player = Player.player;
        if (
            TagsWithoutIntrusions.Any(GamePlay.Instance.tagName.Contains)
            || player.isOpenMonster
            || player.monsterCostEnergy < player.monsterNextNeedEnergy
        )
            return;
        if (
            GetChapter(FirstChapterID)?.FindMode(ModeType.MonsterMode)?.missionList is not [var first, ..]
            || !first.IsPreviousMissionComplete()
        )
            return;
        // Kept in UTC, so that a zone changed while it runs neither ends it at once nor lengthens it by hours.
        player.OpenMonster(TimeUtil.GetUtcTimeNow().AddMinutes(Util.ToInt(IntrusionRules.value5)));
        LocalFileMgr.SetInt(MonsterPopKey, 1);
    }

    public void EndMonsterIntrusion()
    {
        if (!Player.player.isOpenMonster)
            return;
        var energy = IntrusionRules.value4.Split(ConstKey.Spite0);
        Player.player.CloseMonster(Rng.Range(Util.ToInt(energy[0]), Util.ToInt(energy[^1]) + 1));
    }

    /// <summary>Starts fetching the monsters' assets, and says whether any are still missing.</summary>
    public bool CheckNeedDownload() => (resourceDownloaderOperation ??= StartDownload("Monster")).IsPending;

    internal static PackageDownload StartDownload(params string[] tags)
    {
        var download = LiveResMgr.Instance.DownloaderByTags(tags);
        download.Begin();
        return download;
    }

    private void EndIntrusionWhenDue()
    {
        // An end that an older save kept in local time is read in the zone of now.
        if (Player.player.isOpenMonster && TimeUtil.GetUtcTimeNow() > TimeUtil.AsUtc(Player.player.monsterEndTime))
            EndMonsterIntrusion();
    }
}
