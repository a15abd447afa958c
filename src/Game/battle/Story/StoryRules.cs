namespace FrameWork.Battle;

/// <summary>What sets the story's missions apart from the other modes.</summary>
public sealed class StoryRules(BattlePVEController story) : ModeRules
{
    public BattlePVEController Story => story;
}
