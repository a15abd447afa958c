/*
 * Has the mode settle the duel, shows the change in gold and score with the new total, and holds
 * the close button back for four seconds. Close hides the panel and runs the action that InitData
 * received, which it got from the result panel before it.
 */
namespace FrameWork.Battle.Hunt;

/// <summary>Pays the duel and shows what it did to the hunter's gold and score; a tap leaves the battle.</summary>
public sealed class HudUI_Hunt_GmaeFinalPanel : UIViewPartBase
{
    private const float CloseAfter = 4;

    private Action? close;
    private IDisposable? showClose;

    public TextLabel PlayerAddScoer = null!,
        PlayerAddMoney = null!,
        PlayerAllScoer = null!,
        ResultText = null!;
    public UIBtnBase CloseClick = null!;

    public override void OnChildStart() => CloseClick.AddListener(Close);

    public void InitData(int battleResult, Action? onClose)
    {
        Owner.SetActive(true);
        close = onClose;
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "BOSSjinru");
        // Comes before HunterScore is read below, so that the total shown already counts this
        // duel. A null settlement shows as zero changes.
        var settlement = BattleHuntController.Mode.Settle(battleResult);
        ResultText.Text = Menus.Text(
            battleResult switch
            {
                > 0 => "hunt.won",
                < 0 => "hunt.lost",
                _ => "hunt.draw",
            }
        );
        PlayerAddMoney.Text = settlement?.CoinsText ?? "0";
        // Only a gain needs its sign added: 12 shows as "+12", while -5 brings its own minus.
        PlayerAddScoer.Text = settlement is { ScoreChange: > 0 }
            ? $"+{settlement.ScoreChange}"
            : $"{settlement?.ScoreChange ?? 0}";
        PlayerAllScoer.Text = $"{HunterPlayer.hunterPlayer.HunterScore}";
        CloseClick.Owner.SetActive(false);
        showClose?.Dispose();
        showClose = Schedule.After(CloseAfter, () => CloseClick.Owner.SetActive(true), unscaled: true);
    }

    public void Close()
    {
        Owner.SetActive(false);
        var leaving = close;
        // Cleared before the call, so a second Close cannot leave the battle twice.
        close = null;
        leaving?.Invoke();
    }

    protected override void Destroyed() => showClose?.Dispose();
}
