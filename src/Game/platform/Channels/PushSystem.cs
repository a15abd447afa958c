namespace FrameWork;

/// <summary>The hook for push campaigns, of which there are none. Reminders are scheduled by <see cref="GamePlay"/>.</summary>
public sealed class PushSystem : Singleton<PushSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess process) => process.SetComplete();

    public void RegistPush() { }

    public void TestPush() { }
}
