namespace FrameWork;

/// <summary>
/// One step of an <see cref="ActionList"/>: it starts an operation whose owner later runs its success or its failure
/// field. A full step listens to both fields from the moment it is made; a plain step only runs its action.
/// </summary>
public sealed class ActionInfo
{
    private readonly Action<Action>? disposeAction;

    public string name = "";
    public CallbackField suc { get; } = new();
    public CallbackField fail { get; } = new();
    public Action? executeAction { get; private set; }

    /// <param name="success">The owner's success field, which the step listens to.</param>
    /// <param name="failed">The owner's failure field.</param>
    /// <param name="_disposeAction">Removes a handler from both of the owner's fields.</param>
    public ActionInfo(
        CallbackField success,
        Action execute,
        CallbackField failed,
        Action? sucDoCallbcak,
        Action? sucFailCallbcak,
        Action<Action> _disposeAction
    )
    {
        executeAction = execute;
        success.Add(Success);
        suc.Add(sucDoCallbcak);
        failed.Add(Failed);
        fail.Add(sucFailCallbcak);
        disposeAction = _disposeAction;
    }

    /// <summary>A plain step, which never reports; chains end with one to call their caller back.</summary>
    public ActionInfo(Action execute) => executeAction = execute;

    public void Success()
    {
        GameDebug.Log("enter");
        suc.Invoke();
        Dispose();
    }

    public void Failed()
    {
        fail.Invoke();
        Dispose();
    }

    public void Dispose()
    {
        disposeAction?.Invoke(Success);
        disposeAction?.Invoke(Failed);
        suc.Clear();
        fail.Clear();
    }

    public void Execute() => executeAction?.Invoke();
}
