/*
 * Fills up to two prey cards from the ground's list of ids, holds them for two seconds and, after
 * half a second's gap, hands over to the dice panel. It passes itself along, and the dice panel
 * calls Close on it once the throw has been shown. Refresh may run again: it brings the tips back,
 * hides the dice and starts the sequence anew.
 */
namespace FrameWork.Battle.Hunt;

/// <summary>
/// Before the first shot of a duel: the ground's prey, two at most, with their best score and their health; then the
/// dice that decide who begins.
/// </summary>
public sealed class HudUI_Hunt_AnimTipsPanel : UIViewBase
{
    private const float PreySeconds = 2;
    private const float GapSeconds = 0.5f;

    private Routine? sequence;

    public SceneObject TipsPanel = null!,
        TargetPanel2 = null!;
    public TextLabel TextName1 = null!,
        TextHuntScore1 = null!,
        TextHuntHP1 = null!,
        TextName2 = null!,
        TextHuntScore2 = null!,
        TextHuntHP2 = null!;
    public Image Icon1 = null!,
        Icon2 = null!;
    public HudUI_Hunt_DicePanel HudUI_Hunt_DicePanel = null!;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var ground = BattleHuntController.Mode.HuntingGround;
        // No ground, or an empty list, gives no ids, and the first card is then filled with
        // blanks. An entry of "3|7" fills both cards; a third id would not be shown.
        var ids = ground?.HuntingPrey.Split('|', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var rows = DataMgr.Instance.GetSqlService<HuntingPrey>().tableList;
        Fill(
            ids.Length > 0 ? rows.Find(row => row.ID == Util.ToInt(ids[0])) : null,
            TextName1,
            TextHuntScore1,
            TextHuntHP1
        );
        TargetPanel2.SetActive(ids.Length >= 2);
        if (ids.Length >= 2)
            Fill(rows.Find(row => row.ID == Util.ToInt(ids[1])), TextName2, TextHuntScore2, TextHuntHP2);
        TipsPanel.SetActive(true);
        HudUI_Hunt_DicePanel.Owner.SetActive(false);
        // Without this, a second Refresh would leave the former sequence running, and the dice
        // panel would be started twice.
        sequence?.Stop();
        sequence = StartRoutine(Showing());
    }

    private static void Fill(HuntingPrey? prey, TextLabel name, TextLabel score, TextLabel health)
    {
        name.Text = prey is null ? "" : Menus.Text(prey.Name);
        // A null prey interpolates to empty text, so an id without a row leaves the card blank.
        score.Text = $"{prey?.MaxScore}";
        health.Text = $"{prey?.HP}";
    }

    private IEnumerator Showing()
    {
        yield return Wait.Seconds(PreySeconds);
        TipsPanel.SetActive(false);
        yield return Wait.Seconds(GapSeconds);
        HudUI_Hunt_DicePanel.Owner.SetActive(true);
        HudUI_Hunt_DicePanel.InitData(this);
    }

    public void Close() => CloseSelf();

    public override void OnPhysicalBack() { }
}
