namespace FrameWork.Battle.Hunt;

/// <summary>
/// Both hunters with their running scores, whose turn it is, and the turn's clock; and, until the hunter has been through
/// the hunting guide or skipped it, a hint at each step of his turn: the turn itself, the scope up, the bullet away.
/// </summary>
public sealed class HudUI_Hunt_GamePanel : UIViewPartBase
{
    private int playerScore,
        rivalScore;

    // The clock's text is made again only when its second changes, not every frame.
    private int _shownSeconds = -1;

    public TextLabel PlayerName = null!,
        AIName = null!,
        PlayerScore = null!,
        AIScore = null!,
        TimeText = null!,
        Round = null!;
    public SceneObject PlayerTurn = null!,
        AITurn = null!;
    public SceneObject Guide = null!,
        AimGuide = null!,
        BulletFlyGuide = null!;

    private static BattleHuntController Hunt => BattleHuntController.Mode;

    public void InitData()
    {
        (playerScore, rivalScore) = (0, 0);
        PlayerName.ShowWritten(Player.player.nickName);
        AIName.ShowWritten(Hunt.HunterRobot?.NickName ?? "");
        Show();
    }

    public void AddScore(int score, bool isPlayer)
    {
        if (isPlayer)
            playerScore += score;
        else
            rivalScore += score;
        Show();
    }

    public void RefreshRound(bool isRobot, int round)
    {
        PlayerTurn.SetActive(!isRobot);
        AITurn.SetActive(isRobot);
        Round.Text = Menus.Text("hunt_024", round);
        if (Hunt.IsPlayerRound)
            ShowGuide(Guide);
    }

    protected override void Started() => Listen(true);

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
    }

    private void Listen(bool on)
    {
        EventCenter.Listen(on, ConstKey.Event_Hunt_GuideAim, GuideAim);
        EventCenter.Listen(on, ConstKey.Event_Hunt_GuideShoot, GuideBulletFly);
    }

    public void GuideAim() => ShowGuide(AimGuide);

    public void GuideBulletFly() => ShowGuide(BulletFlyGuide);

    // One hint at a time, each played from its start; none once the guide is over.
    private void ShowGuide(SceneObject shown)
    {
        var guiding = HunterPlayer.hunterPlayer.HunterGuideTimes != (int)HunterGuide.Over;
        foreach (var guide in (ReadOnlySpan<SceneObject>)[Guide, AimGuide, BulletFlyGuide])
            guide.SetActive(guiding && guide == shown);
        if (guiding)
            foreach (var tween in shown.GetAllInChildren<TweenPlayer>())
                tween.Restart();
    }

    private void Show() => (PlayerScore.Text, AIScore.Text) = ($"{playerScore}", $"{rivalScore}");

    protected override void Update()
    {
        if (BattleController.Instance.GetCtrl<BattleHuntTimerCtrl>()?.timeClock is not { } clock)
            return;
        var seconds = (int)MathF.Ceiling(Math.Max(0, clock.remainTime));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        TimeText.Text = $"{seconds}";
    }
}
