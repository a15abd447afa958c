namespace FrameWork.Chapter;

/// <summary>Trials of weapons that the player does not own.</summary>
public sealed class WeaponTryMode(int chapterID, ModeType type, List<MissionData>? data)
    : LentWeaponMode(chapterID, type, data)
{
    public override bool IsLocked() => false;
}
