/*
 * Shows a throw whose numbers the mode already holds; nothing is drawn at random here. InitData
 * fills in both hunters, schedules the dice scene and calls ThrowBtnClick itself, so no tap is
 * needed. That starts Closing, which reveals the numbers, closes the tips window and the dice
 * scene, and last reports to the mode so that the duel can go on. The flag isStartThrow lets each
 * InitData lead to one throw only.
 */
namespace FrameWork.Battle.Hunt;

/// <summary>Both hunters throw a die on the replay stage; the higher shoots first. The throw is made at once.</summary>
public sealed class HudUI_Hunt_DicePanel : Component
{
    private const float StageDelay = 0.3f;
    private const float NumbersAfter = 1;
    private const float ClosesAfter = 2;

    private HudUI_Hunt_AnimTipsPanel? tipsPanel;
    private HuntHitShow3D? huntHitShow3D;
    private Routine? closing;
    private Routine? countdown;
    private IDisposable? stage;

    public TextLabel TextName1 = null!,
        TextHuntScore3 = null!,
        TextHuntScore1 = null!,
        TextDice1 = null!,
        TextName2 = null!,
        TextHuntScore4 = null!,
        TextHuntScore2 = null!,
        TextDice2 = null!,
        TastTime = null!;
    public Image Fill = null!;
    public SceneObject Shalou = null!;
    public UIBtnBase BtnThrow = null!;
    public TextureImage RawImage = null!;

    public int tastTime { get; private set; }
    public bool isStartThrow { get; private set; }

    private static BattleHuntController Hunt => BattleHuntController.Mode;

    protected override void Created() => BtnThrow.AddListener(ThrowBtnClick);

    public void InitData(HudUI_Hunt_AnimTipsPanel panel)
    {
        tipsPanel = panel;
        RawImage.Owner.SetActive(false);
        // Drops a dice scene still due from an earlier call, so that it is not shown twice.
        stage?.Dispose();
        stage = Schedule.After(StageDelay, ShowDice, unscaled: true);
        TextName1.ShowWritten(Player.player.nickName);
        TextHuntScore3.Text = $"{HunterPlayer.hunterPlayer.HunterScore}";
        TextName2.ShowWritten(Hunt.HunterRobot?.NickName ?? "");
        TextHuntScore4.Text = $"{Hunt.HunterRobot?.HunterScore}";
        TextHuntScore1.Text = TextHuntScore2.Text = "0";
        TextDice1.Text = TextDice2.Text = "";
        tastTime = 3;
        TastTime.Text = "3";
        // Must be set before ThrowBtnClick below, which returns at once while it is false.
        isStartThrow = true;
        Fill.FillAmount = 1;
        ThrowBtnClick();
    }

    /// <summary>Throws the dice: the count-down and the button go, and the numbers come up a moment later.</summary>
    public void ThrowBtnClick()
    {
        if (!isStartThrow)
            return;
        isStartThrow = false;
        countdown?.Stop();
        BtnThrow.Owner.SetActive(false);
        TastTime.Owner.SetActive(false);
        Shalou.SetActive(false);
        closing?.Stop();
        // The routine runs on GamePlay and not on this panel, so Destroyed has to stop it by hand.
        closing = GamePlay.Instance.StartRoutine(Closing());
    }

    /// <summary>A count-down of whole seconds that throws when it runs out; the throw now comes at once instead.</summary>
    public void StartCountdown()
    {
        countdown?.Stop();
        countdown = GamePlay.Instance.StartRoutine(CountingDown());
    }

    private IEnumerator CountingDown()
    {
        // From 3, the text goes to 2, 1 and 0 and the fill to 2/3, 1/3 and 0, one step a second. A
        // throw made meanwhile clears isStartThrow and ends the loop early.
        while (isStartThrow && tastTime > 0)
        {
            yield return Wait.Seconds(1);
            tastTime--;
            TastTime.Text = $"{tastTime}";
            // The divisor is the starting value that InitData gives tastTime; the two must change
            // together, or the fill no longer starts from full.
            Fill.FillAmount = tastTime / 3f;
        }
        tastTime = 0;
        ThrowBtnClick();
    }

    private void ShowDice()
    {
        // A stage already in the scene is used again, even an inactive one; a new one is made only
        // when none is found.
        huntHitShow3D =
            Scenes.FindComponent<HuntHitShow3D>(includeInactive: true)
            ?? HuntHitShow3D.Create(BattleController.Instance.battleDestroyContent);
        RawImage.Texture = huntHitShow3D.ShowShaizi(Hunt.PlayerThrowNum);
        RawImage.Owner.SetActive(true);
        AudioManager.Instance.PlayUi("touzi");
    }

    private IEnumerator Closing()
    {
        // Counted from the throw, the numbers appear after 1 second and the panel ends after 3.
        // The dice scene is scheduled at 0.3 seconds, so the dice are seen before their numbers.
        yield return Wait.Seconds(NumbersAfter);
        TextDice1.Text = $"{Hunt.PlayerThrowNum}";
        TextDice2.Text = $"{Hunt.RobotThrowNum}";
        yield return Wait.Seconds(ClosesAfter);
        stage?.Dispose();
        tipsPanel?.Close();
        RawImage.Owner.SetActive(false);
        // The picture comes from the dice stage, so the panel lets go of it before the stage is
        // closed.
        RawImage.Texture = null;
        huntHitShow3D?.Close();
        // Tells the opening step that the dice have spoken.
        Hunt.SetIsPlayerRound(Hunt.IsPlayerRound);
    }

    protected override void Destroyed()
    {
        stage?.Dispose();
        closing?.Stop();
        countdown?.Stop();
    }
}
