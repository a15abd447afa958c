namespace FrameWork;

/// <summary>
/// The match clock: its fill empties as the match runs; in the last ten seconds it turns red, ticks and pulses each
/// second, and the music turns to the closing track once.
/// </summary>
public sealed class UIPVPVTimer : UIViewPartBase
{
    private const int LastSeconds = 10;
    private const string TickSound = "Time_end";
    private const string ClosingMusic = "Battle_02";
    private const float PulseScale = 2;
    private const float PulseTime = 0.3f;
    private const float ShadeAlpha = 0.2f;

    public TextLabel timerText = null!;
    public SceneObject content = null!;
    public Image? bg,
        fill;
    public Color normalColor,
        endColor;

    /// <summary>The ease of the last seconds' pulse: out and back.</summary>
    public Curve? animationCurve;

    [RuntimeOnly]
    public Timer? timer;

    [RuntimeOnly]
    public int currentTimer;

    [RuntimeOnly]
    public bool playAudio;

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
        timerText.Transform.KillTweens();
    }

    // The match's timer is made when its clock starts, after the HUD opens, so it is looked up each frame.
    private void OnGameUpdate()
    {
        var task = BattleController.Instance.GetCtrl<BattlePVPTaskCtrl>()?.task;
        timer = task?.timer;
        var left = timer?.remainTime ?? task?.totalTime ?? 0;
        var total = timer?.defaultTime ?? task?.totalTime ?? 0;
        fill?.FillAmount = total > 0 ? Math.Clamp(left / total, 0, 1) : 1;
        var seconds = (int)MathF.Ceiling(MathF.Max(0, left));
        if (seconds == currentTimer && timerText.Text.Length > 0)
            return;
        currentTimer = seconds;
        OnSecond(seconds);
    }

    private void OnSecond(int seconds)
    {
        timerText.Text = $"{seconds / 60}:{seconds % 60:00}";
        var text = timerText.Transform;
        if (seconds > LastSeconds)
        {
            timerText.Color = normalColor;
            bg?.Color = Color.Black with { A = ShadeAlpha };
            text.LocalScale = Vector3.One;
            return;
        }
        if (!playAudio)
        {
            playAudio = true;
            AudioManager.Instance.StopChannel(EAudioChannel.Music);
            AudioManager.Instance.Play(EAudioChannel.Music, EAudioLayer.BGM, ClosingMusic, loop: true);
        }
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, TickSound);
        timerText.Color = endColor;
        bg?.Color = endColor with { A = ShadeAlpha };
        text.KillTweens();
        text.LocalScale = Vector3.One;
        var pulse = text.TweenScale(PulseScale, PulseTime).For(text);
        if (animationCurve is not null)
            pulse.WithEase(animationCurve);
    }
}
