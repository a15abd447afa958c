namespace FrameWork;

public class GameResult
{
    public bool FirstCompleteMission { get; set; }

    public void EarnTotalReward() { }
}
