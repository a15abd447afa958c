namespace FrameWork.Battle;

/// <summary>What sets the story's missions apart from the other modes.</summary>
public sealed class StoryRules(BattlePVEController story) : ModeRules
{
    public override BattlePVEController StoryMission => story;

    public override void ArrangeHud(UIHud hud) => hud.ShowMissionHud();

    public override void NoteHudPending(bool pending) => story.isPreOpenHud = pending;

    public override bool StoryCharacters => true;
}
