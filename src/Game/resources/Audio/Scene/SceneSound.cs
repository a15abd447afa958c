namespace FrameWork;

/// <summary>A scene's own sound: it follows the effect volume, and falls silent while a cut-scene asks for that.</summary>
public abstract class SceneSound : Component
{
    [RuntimeOnly]
    public SoundSource? audioSource;

    private static GameEvent<bool> MuteEvent => EventCenter.GetEvent<GameEvent<bool>>(ConstKey.Event_BGMuteAudio)!;

    protected override void Created() => MuteEvent.Register(OnMute);

    protected override void Destroyed()
    {
        MuteEvent.Unregister(OnMute);
        AudioController.Instance.OnEffectVolumeChanged -= ApplyVolume;
    }

    /// <summary>Makes it heard, at first and after a mute.</summary>
    protected virtual void Sound()
    {
        AudioController.Instance.OnEffectVolumeChanged -= ApplyVolume;
        AudioController.Instance.OnEffectVolumeChanged += ApplyVolume;
        ApplyVolume();
    }

    private void ApplyVolume() => audioSource?.Volume = AudioController.Instance.effectVolume;

    private void OnMute(bool mute)
    {
        if (!mute)
        {
            Sound();
            return;
        }
        AudioController.Instance.OnEffectVolumeChanged -= ApplyVolume;
        audioSource?.Volume = 0;
    }
}
