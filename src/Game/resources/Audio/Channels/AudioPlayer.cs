/*
 * Drives one SoundSource and keeps its volume and mute in step with the channel, the layer and the
 * clip's own entry in the volume table. AudioPlayerPool calls Init when it creates a player and
 * sets 2D or 3D at each spawn; AudioManager then calls Play. A play ends by its timer, by Stop or
 * by destruction, and the first two go through AudioManager.OnPlayEnd, which puts the player back
 * in the pool and calls DisposeAudio. Channel and Layer are set only in Init, and they also choose
 * the pool list to which the player returns.
 */
namespace Framework.Audio;

/// <summary>A pooled source that plays one clip at a time and follows its channel's and layer's settings.</summary>
public sealed class AudioPlayer : Component
{
    public const float DefaultDistance = 500;

    private const float ReturnDelay = 1;

    private float channelVolume;
    private float layerVolume;
    private bool channelMute;
    private bool layerMute;
    private float mule = 1;
    private float clipVolume = 1;
    private AudioEditorJsonInfo _audioEditorJsonInfo = new();
    private IDisposable? disposable;

    public EAudioChannel Channel { get; private set; }
    public EAudioLayer Layer { get; private set; }
    public SoundSource audioSource { get; private set; } = null!;
    public AuidoPlayPassHandle? auidoPlayDisoiseHandle { get; private set; }
    /// <summary>
    /// The factors multiply, so any 0 silences the player: channel 1, layer 0.5, mule 1 and clip
    /// 0.8 give 0.4.
    /// </summary>
    public float totalVolume => channelVolume * layerVolume * mule * clipVolume;
    public bool totalMute => channelMute || layerMute;

    private static AudioManager Manager => AudioManager.Instance;

    public void Init(EAudioChannel channel, EAudioLayer layer)
    {
        (Channel, Layer) = (channel, layer);
        audioSource = Owner.GetOrAdd<SoundSource>();
        _audioEditorJsonInfo = AudioEditorJsonInfo.Load();
        FollowManager();
    }

    public AudioPlayer Play(SoundClip clip, bool loop, float speed)
    {
        // A play that ended by its timer has not passed its handle yet; that happens here, when
        // the player is used again.
        auidoPlayDisoiseHandle?.Pass();
        auidoPlayDisoiseHandle = new();
        clipVolume = _audioEditorJsonInfo.VolumeOf(clip.Name);
        // Going back to the pool dropped the subscriptions, so they are made again here. It must
        // come after clipVolume is read, because it applies the total volume.
        FollowManager();

        audioSource.Stop();
        (audioSource.Clip, audioSource.Loop, audioSource.Pitch) = (clip, loop, speed);
        audioSource.Play();
        // A 3 second clip at speed 2 goes back to the pool after 3 / 2 + 1 = 2.5 seconds. A loop,
        // or a speed of 0 or less, gets no timer and lasts until it is stopped or destroyed.
        if (!loop && speed > 0)
            disposable = Schedule.After(clip.Length / speed + ReturnDelay, () => Manager.OnPlayEnd(this));
        return this;
    }

    public void Stop()
    {
        // OnPlayEnd would put a destroyed player among the free ones.
        if (IsDestroyed)
            return;
        audioSource.Stop();
        // This also cancels the end timer, which would otherwise return the player again, perhaps
        // in the middle of its next play.
        Manager.OnPlayEnd(this);
        auidoPlayDisoiseHandle?.Pass();
    }

    public void Puase() => audioSource.Pause();

    // Resumed, not played: a clip that has ended but is not back in the pool yet must not sound again.
    public void ContinuePlay() => audioSource.Resume();

    public void SetTo3D(float distance) => Place(is3D: true, distance);

    public void SetTo2D() => Place(is3D: false, DefaultDistance);

    /// <summary>Cancels the end timer and stops following the manager.</summary>
    public void DisposeAudio()
    {
        disposable?.Dispose();
        // This may run when nothing is subscribed; removing an absent handler does nothing.
        Manager.ChannelMuteAction -= OnChannelMute;
        Manager.ChannelVolumeAction -= OnChannelVolume;
        Manager.LayerMuteAction -= OnLayerMute;
        Manager.LayerVolumeAction -= OnLayerVolume;
        Manager.StopLayerAction -= OnStopLayerAction;
        Manager.StopChannelAction -= OnStopChannel;
        Manager.PauseChannelAction -= OnPauseChannelAction;
        Manager.ContinueChannelAction -= OnContinueChannelAction;
    }

    protected override void Destroyed()
    {
        DisposeAudio();
        // Takes a player destroyed while free out of the pool's list.
        Manager.OnAudioDestory?.Invoke(this);
        auidoPlayDisoiseHandle?.Pass();
    }

    private void FollowManager()
    {
        // Unsubscribing first keeps a player that already follows from hearing each event twice.
        // It also cancels the pending end timer, so Play must schedule the new one after this
        // call.
        DisposeAudio();
        Manager.ChannelMuteAction += OnChannelMute;
        Manager.ChannelVolumeAction += OnChannelVolume;
        Manager.LayerMuteAction += OnLayerMute;
        Manager.LayerVolumeAction += OnLayerVolume;
        Manager.StopLayerAction += OnStopLayerAction;
        Manager.StopChannelAction += OnStopChannel;
        Manager.PauseChannelAction += OnPauseChannelAction;
        Manager.ContinueChannelAction += OnContinueChannelAction;

        // All four are read again: a player hears of no change while it lies in the pool.
        (channelVolume, layerVolume) = (Manager.GetChannelVolume(Channel), Manager.GetLayerVolume(Layer));
        (channelMute, layerMute) = (Manager.GetMute(Channel), Manager.GetMute(Layer));
        Apply();
    }

    private void Place(bool is3D, float distance)
    {
        // The pitch goes back to 1 below, so placing must come before Play, which sets the speed.
        mule = 1;
        (audioSource.Is3D, audioSource.MaxDistance, audioSource.Pitch) = (is3D, distance, 1);
        Apply();
    }

    private void Apply() => (audioSource.Volume, audioSource.Mute) = (totalVolume, totalMute);

    /// <summary>
    /// Each event reaches all the following players, so the four handlers drop those meant for
    /// another channel or layer; ref lets them share this one path.
    /// </summary>
    private void Follow<T>(bool isMine, ref T setting, T value)
    {
        if (!isMine)
            return;
        setting = value;
        Apply();
    }

    private void OnChannelMute(EAudioChannel channel, bool mute) => Follow(channel == Channel, ref channelMute, mute);

    private void OnChannelVolume(EAudioChannel channel, float volume) =>
        Follow(channel == Channel, ref channelVolume, volume);

    private void OnLayerMute(EAudioLayer layer, bool mute) => Follow(layer == Layer, ref layerMute, mute);

    private void OnLayerVolume(EAudioLayer layer, float volume) => Follow(layer == Layer, ref layerVolume, volume);

    private void OnStopLayerAction(EAudioLayer layer)
    {
        if (layer == Layer)
            Stop();
    }

    private void OnStopChannel(EAudioChannel channel)
    {
        if (channel == Channel)
            Stop();
    }

    private void OnPauseChannelAction(EAudioChannel channel)
    {
        if (channel == Channel)
            Puase();
    }

    private void OnContinueChannelAction(EAudioChannel channel)
    {
        if (channel == Channel)
            ContinuePlay();
    }
}
