namespace FrameWork.Battle.Hunt;

/// <summary>What a turn was worth: the kill and precision scores, the ring, the offset and the grade.</summary>
public sealed class HudUI_Hunt_BattleRoundEndPanel : UIViewPartBase
{
    private const float ShownSeconds = 3;

    private IDisposable? closing;

    public TextLabel KillScore = null!,
        PrecisionScore = null!,
        TotalScore = null!,
        AveragePrecision = null!,
        AverageOffset = null!,
        KillText = null!;
    public TextureImage RawImage = null!;
    public SceneObject FailIamge = null!;

    /// <summary>The play panel, whose running score the turn adds to.</summary>
    [RuntimeOnly]
    public HudUI_Hunt_GamePanel? GamePanel { get; set; }

    public static string GradeText(E_ShootEvaluate grade) =>
        Menus.Text(
            grade switch
            {
                E_ShootEvaluate.Kill => "hunt_032",
                E_ShootEvaluate.OnRedKill => "hunt_026",
                E_ShootEvaluate.OnYellowKill => "hunt_027",
                _ => "hunt_033",
            }
        );

    public static bool IsKill(E_ShootEvaluate grade) =>
        grade is E_ShootEvaluate.Kill or E_ShootEvaluate.OnRedKill or E_ShootEvaluate.OnYellowKill;

    public void InitData(
        HuntRoundInfo round,
        HuntShootScore shot,
        E_ShootEvaluate grade,
        Texture? picture,
        Action onClose
    )
    {
        Owner.SetActive(true);
        KillScore.Text = $"{shot.Score}";
        PrecisionScore.Text = $"{shot.ScorePrecision}";
        TotalScore.Text = $"{shot.Total}";
        var killed = IsKill(grade);
        AveragePrecision.Text = killed ? Figure(shot.Ring, "#0.0") : "0";
        // How far the line passed from the vital zone's heart, in metres.
        AverageOffset.Text = killed ? Menus.Text("hunt.metres", shot.Offset) : "0";
        RawImage.Texture = picture;
        RawImage.Owner.SetActive(killed && picture is not null);
        FailIamge.SetActive(!killed || picture is null);
        KillText.Text = GradeText(grade);
        AudioManager.Instance.Play(
            EAudioChannel.Effect,
            EAudioLayer.UI_Effect,
            killed ? "guanqshengli" : "guanqshibai"
        );
        GamePanel?.AddScore(shot.Total, BattleHuntController.Mode.IsPlayerRound);
        closing?.Dispose();
        closing = Schedule.After(
            ShownSeconds,
            () =>
            {
                RawImage.Texture = null;
                Owner.SetActive(false);
                onClose();
            }
        );
    }

    // In the player's own decimal mark, and again in the new one when the language changes while the panel shows.
    private static string Figure(float value, string format) =>
        LanguageController.Instance.Make(() => value.ToString(format, LanguageController.Instance.Shown));

    protected override void Destroyed() => closing?.Dispose();
}
