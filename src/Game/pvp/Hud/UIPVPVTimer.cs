namespace FrameWork;

/// <summary>The match clock, which turns red and ticks in its last ten seconds.</summary>
public sealed class UIPVPVTimer : UIViewPartBase
{
    private const float LastSeconds = 10;
    private const string TickSound = "Time_end";

    public TextLabel timerText = null!;
    public SceneObject content = null!;
    public Color normalColor,
        endColor;

    private GameTask.GameTimerTask? task;
    private int shown = -1;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var arena = BattleController.Instance.CurrentBattleType != BattleType.PVE;
        content.SetActive(arena);
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
        if (arena)
            GamePlay.Instance.OnGameUpdate += OnGameUpdate;
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        GamePlay.Instance.OnGameUpdate -= OnGameUpdate;
    }

    private void OnGameUpdate()
    {
        task = BattleController.Instance.GetCtrl<BattlePVPTaskCtrl>()?.task;
        var left = task?.timer?.remainTime ?? task?.totalTime ?? 0;
        var seconds = (int)MathF.Ceiling(MathF.Max(0, left));
        if (seconds == shown)
            return;
        shown = seconds;
        timerText.Text = $"{seconds / 60}:{seconds % 60:00}";
        var ending = seconds <= LastSeconds;
        timerText.Color = ending ? endColor : normalColor;
        if (ending && seconds > 0)
            AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, TickSound);
    }
}
