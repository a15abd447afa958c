namespace FrameWork.Chapter;

/// <summary>The missions of a monster intrusion. All chapters play the first one's.</summary>
public sealed class MonsterMode(int chapterID, ModeType type, List<MissionData>? data)
    : StarredMode(chapterID, type, data)
{
    // A swarm has nobody to be seen by: it is simply upon the player.
    public override string AttackAlarmKey => "hud.swarmOnYou";
}
