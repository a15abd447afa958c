namespace NewbieTask;

/// <summary>A task that counts one each time its event is raised.</summary>
public abstract class CountingTask(string eventId) : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen(eventId, () => UpdateParam(1));
    }
}

/// <summary>A task that counts one for each story, side or daily mission won for the first time in its mode.</summary>
public abstract class ModeTask(ModeType mode) : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen<ModeType>(
            ConstKey.Newbie_PassMission,
            played =>
            {
                if (played == mode)
                    UpdateParam(1);
            }
        );
    }

    public override void GoToTask() => GoTo(WinName.LevelSelectUI);
}
