namespace FrameWork.Base.Mono;

/// <summary>A component that becomes the instance when it is created; nothing is looked up.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    public static T? Instance { get; private set; }

    protected override void Created() => Instance = this as T;
}
