namespace FrameWork.Battle;

/// <summary>
/// What sets the story's missions apart from the other modes. A mode played on the story's missions, such as the
/// monster mode, derives its rules from these.
/// </summary>
public class StoryRules(BattlePVEController story) : ModeRules
{
    public override BattlePVEController StoryMission => story;

    public override DragRouter? AimRouter => story.GetCtrl<BattleUIController>();

    public override void ArrangeHud(UIHud hud) => hud.ShowMissionHud();

    public override void NoteHudPending(bool pending) => story.isPreOpenHud = pending;

    public override void OnBackWithoutWindow() => story.PauseWithoutHud();

    public override bool StoryCharacters => true;

    // The chapter's next mission is most often in the same place.
    public override bool KeepsPlaceForNextBattle => true;

    // The victory's pay and the level it may raise over it, or the defeat.
    private static readonly WinName[] Results =
    [
        WinName.VictorySettlementUI,
        WinName.PlayerLevelUpWindowUI,
        WinName.FailedSettlementUI,
    ];

    public override IReadOnlyList<WinName> ResultWindows => Results;

    /// <summary>The start step that a node's queue of this kind runs.</summary>
    public virtual string EntryStep(NodeQueue kind) => kind.ToString();

    /// <summary>Whether the music stops as the mission's first node begins.</summary>
    public virtual bool StopsMusicAtFirstNode => true;

    /// <summary>Called as the mission is won, before its result is shown.</summary>
    public virtual void OnWon() { }
}
