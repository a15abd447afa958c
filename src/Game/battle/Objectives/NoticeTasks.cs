namespace GameTask;

/// <summary>The quick-time event succeeds.</summary>
public sealed class QTESucceed : GameTaskItem
{
    private bool flag;

    public QTESucceed(TaskItem item)
        : base(item) => Listen(ConstKey.QTESucceed, OnSucceed);

    public void OnSucceed() => flag = true;

    public override bool IsSuccess() => flag;
}

/// <summary>Fails with the quick-time event.</summary>
public sealed class QTEFail : GameTaskItem
{
    private bool flag;

    public QTEFail(TaskItem item)
        : base(item) => Listen(ConstKey.QTEFail, OnFail);

    public void OnFail() => flag = true;

    public override bool IsFail() => flag;

    public override string GetDescription(out bool showNmuber)
    {
        showNmuber = false;
        return LanguageController.Instance.GetContent("File25");
    }
}

/// <summary>A character reaches the point event of the same name. Among the failures, it fails until then.</summary>
public sealed class EventSuccess : GameTaskItem
{
    private bool isEventSuccess;

    public EventSuccess(TaskItem item)
        : base(item) => Listen(ConstKey.Event_Event_Success, OnEventSuccess);

    public void OnEventSuccess() => isEventSuccess = true;

    public override bool IsSuccess() => isEventSuccess;

    public override bool IsFail() => !isEventSuccess;
}
