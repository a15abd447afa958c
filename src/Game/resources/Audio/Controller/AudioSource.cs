using System.Runtime.CompilerServices;

namespace FrameWork;

/// <summary>A source that follows the controller's volume and stop orders for its type.</summary>
public sealed class AudioSource : Component
{
    public static Dictionary<string, AudioSource> audioDic => Own.audioDic;

    public string ID = "";
    public AudioType type;

    [RuntimeOnly]
    public Action? onComplete;

    public SoundSource audioSource { get; private set; } = null!;

    private static AudioController Controller => AudioController.Instance;

    protected override void Created()
    {
        audioSource = Owner.GetOrAdd<SoundSource>();
        if (ID == "")
            ID = RuntimeHelpers.GetHashCode(Owner).ToString();
        audioDic[ID] = this;
        Controller.onVolumeChanged += OnVolumeChanged;
        Controller.onStopTypeAudio += OnStopType;
        // Not left until it starts: the first frame of a shot would be heard with the effects switched off.
        if (type is AudioType.Effect or AudioType.Music)
            audioSource.Volume = type == AudioType.Music ? Controller.musicVolume : Controller.effectVolume;
    }

    protected override void Destroyed()
    {
        audioDic.Remove(ID);
        Controller.onVolumeChanged -= OnVolumeChanged;
        Controller.onStopTypeAudio -= OnStopType;
    }

    private void OnVolumeChanged(AudioType changed, float volume)
    {
        if (changed == type)
            audioSource.Volume = volume;
    }

    private void OnStopType(AudioType stopped)
    {
        if (stopped == type)
            audioSource.Stop();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, AudioSource> audioDic = [];
    }
}
