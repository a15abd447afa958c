namespace FrameWork.Data;

/// <summary>The shooting gallery's run, one row.</summary>
public sealed class PlayerGamble : SqlData
{
    [Held]
    public int currentRingNum { get; set; } // the ring the run is at (1 to 100)

    [MemberOf<GambleState>]
    public int gambleState { get; set; } // a GambleState

    [Unbounded]
    public string? currentReward { get; set; } // what the run has won so far, as JSON

    [Unbounded]
    public string? roundReward { get; set; } // the current ring's prizes, as JSON

    [Held]
    public int ResurrectionTimes { get; set; } // revives bought in the run

    [Held]
    public long costDiamond { get; set; } // diamonds spent in the run

    [Unbounded]
    public bool ClearData { get; set; } // the run is to be cleared at the next start-up

    // Server time from which an advertisement buys an entry again.
    [Unbounded]
    public DateTime lastFreeTime { get; set; }

    [Held]
    public int entranceTicket { get; set; }

    [Unbounded]
    public bool isClearance { get; set; } // all 100 rings have been cleared

    [Unbounded]
    public bool isFirst { get; set; } // the player has not yet entered the mode

    [Unbounded]
    public bool isOpenDieUI { get; set; } // the defeat window is open

    public static PlayerGamble[] DefineDefault() => [new() { currentRingNum = 1, isFirst = true }];
}
