namespace FrameWork;

/// <summary>Of all enabled holders, the one with the highest <see cref="sortIndex"/> carries the listener.</summary>
public sealed class AudioLinsenerMgr : Component
{
    private static readonly List<AudioLinsenerMgr> ListenerList = [];

    [Main]
    public int sortIndex;

    public static AudioLinsenerMgr? currentAudio { get; private set; }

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
}
