/*
 * Adds up the rounds of a finished duel, marks the winner, reports the result to the analytics and
 * lists the rounds one after another. Close then passes the result and the caller's callback to
 * the settlement panel, which calls it when it is closed itself; without a settlement panel the
 * callback runs at once.
 */
namespace FrameWork.Battle.Hunt;

/// <summary>Both hunters round by round, and who won the duel.</summary>
public sealed class HudUI_Hunt_BattleEndPanel : UIViewPartBase
{
    private Action? close;
    /// <summary>
    /// The scheduled additions of rows, kept so that Destroyed can cancel those still due.
    /// </summary>
    private readonly List<IDisposable> rows = [];

    public TextLabel PlayerName = null!,
        AIName = null!,
        PlayerScoer = null!,
        AIScoer = null!;
    public SceneObject PlayerWin = null!,
        AIWin = null!,
        BattleEndCell = null!;
    public Transform CellParent = null!;
    public UIBtnBase ContinueBtn = null!;

    /// <summary>The settlement that follows.</summary>
    [RuntimeOnly]
    public HudUI_Hunt_GmaeFinalPanel? GmaeFinalPanel { get; set; }

    public int battleResult { get; private set; }

    public override void OnChildStart() => ContinueBtn.AddListener(Close);

    public void InitData(List<HuntRoundInfo> rounds, Action onClose)
    {
        Owner.SetActive(true);
        close = onClose;
        var rival = BattleHuntController.Mode.HunterRobot;
        PlayerName.ShowWritten(Player.player.nickName);
        AIName.ShowWritten(rival?.NickName ?? "");
        // The sign of the result names the winner: above zero the player, below zero the rival.
        // Zero is a draw and shows neither mark.
        var (player, ai, result) = HuntScoring.Result(rounds);
        (PlayerScoer.Text, AIScoer.Text) = ($"{player}", $"{ai}");
        battleResult = result;
        PlayerWin.SetActive(result > 0);
        AIWin.SetActive(result < 0);
        EconomyAnalytics.Send(
            "EndBattle",
            ("GroundId", $"{BattleHuntController.Mode.HuntingGround?.ID}"),
            ("Result", $"{result}")
        );
        for (var i = 0; i < rounds.Count; i++)
        {
            // The delayed action needs its own copies: a for loop has one i for all its passes,
            // which would equal rounds.Count by the time the first row is added.
            var (round, index) = (rounds[i], i);
            // Rows come a tenth of a second apart: the first after 0.1 s, the third after 0.3 s.
            // Unscaled time keeps them coming whatever the game's time scale is.
            rows.Add(Schedule.After(0.1f * (i + 1), () => AddRow(round, index), unscaled: true));
        }
    }

    private void AddRow(HuntRoundInfo round, int index)
    {
        var row = BattleEndCell.Instantiate(CellParent);
        row.SetActive(true);
        row.Require<HudUI_Hunt_BattleEndCell>().Show(round, index);
    }

    public void Close()
    {
        Owner.SetActive(false);
        // The settlement needs battleResult, so InitData must have run before Close.
        if (GmaeFinalPanel is { } final)
            final.InitData(battleResult, close);
        else
            close?.Invoke();
    }

    /// <summary>
    /// A row still due would otherwise be instantiated under a parent that is gone.
    /// </summary>
    protected override void Destroyed() => rows.ForEach(row => row.Dispose());
}

/// <summary>One round of the duel's result: both hunters' scores and grades.</summary>
public sealed class HudUI_Hunt_BattleEndCell : UIViewPartBase
{
    public TextLabel Round = null!,
        PlayerScoer = null!,
        AIScoer = null!,
        PlayerKillText = null!,
        AIKillText = null!;

    public void Show(HuntRoundInfo info, int round)
    {
        // The index counts from 0, the shown round from 1.
        Round.Text = Menus.Text("hunt_024", round + 1);
        PlayerScoer.Text = $"{info.ScoreOf(E_Role.Player)}";
        AIScoer.Text = $"{info.ScoreOf(E_Role.AI)}";
        PlayerKillText.Text = HudUI_Hunt_BattleRoundEndPanel.GradeText(info.PlayerEvaluate);
        AIKillText.Text = HudUI_Hunt_BattleRoundEndPanel.GradeText(info.AIEvaluate);
    }
}
