namespace FrameWork;

/// <summary>Of all enabled holders, the one with the highest <see cref="sortIndex"/> carries the listener.</summary>
public sealed class AudioLinsenerMgr : Component
{
    private static List<AudioLinsenerMgr> ListenerList => Own.ListenerList;

    [Main]
    public int sortIndex;

    public static AudioLinsenerMgr? currentAudio
    {
        get => Own.currentAudio;
        private set => Own.currentAudio = value;
    }

    protected override void Enabled()
    {
        ListenerList.Add(this);
        if (currentAudio?.sortIndex >= sortIndex)
            Listen(false);
        else
            HandTo(this);
    }

    protected override void Disabled()
    {
        ListenerList.Remove(this);
        if (currentAudio == this)
            HandTo(ListenerList.OrderBy(holder => holder.sortIndex).LastOrDefault());
    }

    private static void HandTo(AudioLinsenerMgr? holder)
    {
        currentAudio?.Listen(false);
        currentAudio = holder;
        holder?.Listen(true);
    }

    private void Listen(bool listens) => Owner.GetOrAdd<SoundListener>().IsEnabled = listens;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly List<AudioLinsenerMgr> ListenerList = [];
        public AudioLinsenerMgr? currentAudio;
    }
}
