namespace FrameWork.Data;

/// <summary>
/// The hunting profile, one row. It stays on this machine: no cloud copy, no deletion.
/// </summary>
public sealed class HunterPlayerData : SqlData
{
    public long HunterCurrency { get; set; }
    public int EquipWeapon { get; set; }

    // Total hunting score; a change that would make it negative leaves 0.
    public int HunterScore { get; set; }

    // Score in hunting ground 1 to 5; never below 0 in the same way.
    public int HunterChapter1Score { get; set; }
    public int HunterChapter2Score { get; set; }
    public int HunterChapter3Score { get; set; }
    public int HunterChapter4Score { get; set; }
    public int HunterChapter5Score { get; set; }

    // Times played in hunting ground 1 to 5; each play adds 1.
    public int HunterChapter1Times { get; set; }
    public int HunterChapter2Times { get; set; }
    public int HunterChapter3Times { get; set; }
    public int HunterChapter4Times { get; set; }
    public int HunterChapter5Times { get; set; }
    public int HunterGuideTimes { get; set; } // a HunterGuide

    public static HunterPlayerData[] DefineDefault() =>
        [new() { HunterCurrency = 999999, EquipWeapon = HunterPlayerWeaponData.StarterWeapon }];
}
