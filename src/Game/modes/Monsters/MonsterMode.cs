namespace FrameWork.Chapter;

/// <summary>The missions of a monster intrusion. All chapters play the first one's.</summary>
public sealed class MonsterMode(int chapterID, ModeType type, List<MissionData>? data)
    : StarredMode(chapterID, type, data)
{
    // A swarm has nobody to be seen by: it is simply upon the player.
    public override string AttackAlarmKey => "hud.swarmOnYou";

    // The swarm's missions offer no eagle's eye and no skip, and an intrusion lasts only a while.
    public override bool ShowsEagleEye => false;

    public override bool OffersSkip => false;

    public override bool StaysChosen => false;

    // The pay doubles for each chapter past the first that has been reached.
    public override long? ShownGold(Mission mission) =>
        (long)mission.gold << (ChapterController.Instance.GetNearestChapter().index - 1);
}
