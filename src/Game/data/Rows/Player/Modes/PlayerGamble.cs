namespace FrameWork.Data;

/// <summary>The shooting gallery's run, one row.</summary>
public sealed class PlayerGamble : SqlData
{
    public int currentRingNum { get; set; } // the ring the run is at (1 to 100)
    public int gambleState { get; set; } // a GambleState
    public string? currentReward { get; set; } // what the run has won so far, as JSON
    public string? roundReward { get; set; } // the current ring's prizes, as JSON
    public int ResurrectionTimes { get; set; } // revives bought in the run
    public long costDiamond { get; set; } // diamonds spent in the run
    public bool ClearData { get; set; } // the run is to be cleared at the next start-up

    // Server time from which an advertisement buys an entry again.
    public DateTime lastFreeTime { get; set; }
    public int entranceTicket { get; set; }
    public bool isClearance { get; set; } // all 100 rings have been cleared
    public bool isFirst { get; set; } // the player has not yet entered the mode
    public bool isOpenDieUI { get; set; } // the defeat window is open

    public static PlayerGamble[] DefineDefault() => [new() { currentRingNum = 1, isFirst = true }];
}
