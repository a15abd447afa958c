namespace FrameWork.Base;

/// <summary>A lazily made single instance, and nothing else.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
