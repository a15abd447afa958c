namespace FrameWork.Base;

/// <summary>A single instance for each game, made on first use and kept until the game ends, and nothing else.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => Runtime.Get<Kept>().Value ??= new T();

    // Held by the game's runtime rather than in a static, so that two games never share one.
    private sealed class Kept
    {
        public T? Value;
    }
}
