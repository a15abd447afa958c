namespace FrameWork.Base.Mono;

/// <summary>A component that becomes its game's instance when it is created; nothing is looked up.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    public static T? Instance
    {
        get => Runtime.Find<Kept>()?.Value;
        private set => Runtime.Get<Kept>().Value = value;
    }

    protected override void Created() => Instance = this as T;

    private sealed class Kept
    {
        public T? Value;
    }
}
