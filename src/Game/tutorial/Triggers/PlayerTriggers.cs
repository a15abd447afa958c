namespace FrameWork.GameGuide;

/// <summary>Fires at the end of start-up.</summary>
public sealed class GuideTriggerStartGame : GuideTrigger
{
    public override void Init() => Events.On(ConstKey.Event_GamePlay, OnEventGet);

    public override void OnEventGet() => OnEventTrigger();
}

/// <summary>Never fires: a guide that has it is switched off.</summary>
public sealed class GuideTriggerLevelUp(GuideEntry entry) : GuideTrigger<LevelUpTriggerConfig>(entry)
{
    public override void Init() { }
}

/// <summary>Holds while energy is at or below a mark.</summary>
public sealed class GuideTriggerEPChange(GuideEntry entry) : GuideTrigger<EPChangeTriggerConfig>(entry)
{
    public override void Init() =>
        Events.On<int>(ConstKey.Event_OnEnergyChanged, energy => Follow(energy <= config.energy));
}

/// <summary>Holds once another guide is finished. A list of several guides is looked at only at start-up.</summary>
public sealed class GuideTriggerTutorialEnd(GuideEntry entry) : GuideTrigger<TutorialEndTriggerGonfige>(entry)
{
    public override void Init()
    {
        Events.On<int>(ConstKey.Event_TutorialEnd, guide => FireIf(config.guideID == $"{guide}"));
        FireIf(GuideSystem.Rows.Where(row => Ids(config.guideID).Contains(row.guideID))?.station == 1);
    }
}

/// <summary>Holds while its guide is the last that started.</summary>
public sealed class GuideTriggerTutorialStart(GuideEntry entry) : GuideTrigger<TutorialStartTriggerGonfige>(entry)
{
    public override void Init() =>
        Events.On<int>(ConstKey.Event_TutorialStart, guide => Follow(config.guideID == $"{guide}"));
}

/// <summary>Fires when the player has looked at the first talents, which also finishes the talents' guide.</summary>
public sealed class GuideTriggerTalentRedPoint(GuideEntry entry) : GuideTrigger<TalentRedPointTriggerConfig>(entry)
{
    private const int TalentGuide = 10171;

    public override void Init() => Events.On(ConstKey.Event_TalentGuideRedPoint, OnEventGet);

    public override void OnEventGet()
    {
        OnEventTrigger();
        GuideSystem.Instance.CompleteGuide(TalentGuide);
    }
}
