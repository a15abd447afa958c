/*
 * Draws one hunting ground handed over by the carousel and starts a hunt on it. UpdateContent
 * keeps the ground that StartGame later reads, so a cell given new content acts on what it showed
 * last. A click on the cell itself only reports its index through the shared context, while either
 * button goes straight to StartGame.
 */
namespace FrameWork;

/// <summary>One hunting ground in the carousel: its name, stake and prize; a click selects it, and its button hunts it.</summary>
public class HunterMainCell : CarouselCell<HunterMainCellData, HunterMainContext>
{
    public TextLabel Name = null!,
        Prize = null!,
        EntryFee = null!,
        Score = null!;
    public UIBtnBase EnterBtn = null!,
        SideEnterBtn = null!;

    private HuntingGround? ground;

    public override void UpdateContent(HunterMainCellData item)
    {
        ground = item.HunterMission;
        var chosen = item.Index == Context.SelectedIndex;
        EnterBtn.Owner.SetActive(chosen);
        SideEnterBtn.Owner.SetActive(!chosen);
        (Name.Text, Prize.Text) = (Menus.Text(ground.Name), $"{ground.Award}");
        EntryFee.Text = $"{ground.EntranceCost}";
        // Uses the same test by which StartGame refuses: a stake of 100 turns red at 99 gold and
        // stays white at exactly 100.
        EntryFee.Color = HunterPlayer.hunterPlayer.HunterGold.ownCount < ground.EntranceCost ? Color.Red : Color.White;
        Score.Text =
            $"{FrameWork.Battle.Hunt.HuntStakes.GroundScore(HunterPlayer.hunterPlayer, ground.ID)}/{ground.MaxScore}";
    }

    protected override void Created()
    {
        Require<UIBtnBase>().AddListener(() => Context.OnCellClicked?.Invoke(Index));
        EnterBtn.AddListener(StartGame);
        SideEnterBtn.AddListener(StartGame);
    }

    /// <summary>Opens the search for a rival, when the player can cover the stake.</summary>
    public void StartGame()
    {
        // The buttons are wired in Created, apart from UpdateContent, so a press with no ground
        // yet does nothing.
        if (ground is null)
            return;
        var windows = UIController.Instance;
        if (HunterPlayer.hunterPlayer.HunterGold.ownCount < ground.EntranceCost)
        {
            windows.OpenWin(WinName.Hud_MoneyDeficit, OpenFlag.Ignore);
            return;
        }
        BattleController.Instance.battleHuntController.InitHuntingGround(ground);
        windows.OpenWin(WinName.HudUI_Hunt_GameStartPanel, OpenFlag.Ignore, ground);
        HunterPlayer.hunterPlayer.UpdateHunterTimes(ground.ID);
    }
}
