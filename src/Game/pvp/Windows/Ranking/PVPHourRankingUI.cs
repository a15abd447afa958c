/*
 * Connects the shared ranking window to ChallengeSystem, which supplies the player's record and
 * the entries, and is entered on Refresh and left through Exit once the window has closed.
 */
namespace FrameWork;

/// <summary>The hour's challenge list: its ten best and the time left in the hour.</summary>
public sealed class PVPHourRankingUI : PVPRankingWindow
{
    public SceneObject rankContentT = null!;

    private static ChallengeSystem Hour => ChallengeSystem.Instance;

    protected override int Shown => 10;
    protected override long Period => ChallengeSystem.HourSeconds;
    protected override ChallengeSystem_Player PlayerRecord => Hour.playerInfo;
    protected override Dictionary<int, RankListPlayerInfo> Entries => Hour.PlayerDir;
    protected override string? TimeLabel => null;

    public override void Refresh(object?[] args)
    {
        rankContentT.Rect()!.AnchoredPosition = Vector2.Zero;
        base.Refresh(args);
        // Comes after base.Refresh, which puts up the waiting view; OnList replaces that view when
        // the list arrives.
        EnterList();
    }

    protected override void Enter(Action onList) => Hour.EnterActivityUI(onList);

    protected override void Exit() => Hour.ExitActivityUI();
}
