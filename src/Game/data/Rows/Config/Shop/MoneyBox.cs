namespace FrameWork.Data;

/// <summary>A piggy bank: 501101 before the first purchase, 501201 after it.</summary>
public sealed class MoneyBox : SqlData
{
    [RowRef<IapData>("iapID")]
    public string iapID { get; set; } = ""; // store product that breaks the pot open
    public int type { get; set; } // unused
    public int order { get; set; }
    public int rewardType { get; set; } // kind of reward the pot holds
    public int number { get; set; } // amount added to the pot at each fill
    public int max { get; set; } // capacity of the pot

    [RowRef<MissionData>("missionID")]
    public int unlockMission { get; set; } // missionID whose completion unlocks the pot
    public int time { get; set; } // seconds of the pot's count-down; 0 or less for none
}
