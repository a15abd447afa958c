namespace FrameWork;

/// <summary>Keeps a firefight from drowning everything: five rifle shots may sound at once, then ten a second.</summary>
public static class AIWeaponAK47FireAudio
{
    private const int MostAtOnce = 5;
    private const float SecondsPerShot = 0.1f;

    private static IDisposable? _draining
    {
        get => Own._draining;
        set => Own._draining = value;
    }

    public static int FireAudioCount
    {
        get => Own.FireAudioCount;
        private set => Own.FireAudioCount = value;
    }

    /// <summary>Whether the next shot may be heard; if so, it is counted.</summary>
    public static bool TryCount()
    {
        if (FireAudioCount >= MostAtOnce)
            return false;
        FireAudioCount++;
        _draining ??= Schedule.Every(SecondsPerShot, Drain);
        return true;
    }

    private static void Drain()
    {
        if (--FireAudioCount > 0)
            return;
        _draining?.Dispose();
        _draining = null;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public IDisposable? _draining;
        public int FireAudioCount;
    }
}
