/*
 * Takes a looping source from AudioController on the first Sound and keeps it. Later enables
 * restart that source with the remembered clip, disabling stops it, and destruction destroys the
 * object that carries it.
 */
namespace FrameWork;

/// <summary>Loops a sound while it is enabled.</summary>
public class LoopAudioCtrl : SceneSound
{
    [Main]
    public AudioName audioName;

    private SoundClip? clip;

    /// <summary>With false, the sound plays to its end and stops.</summary>
    public void SetLoop(bool value) => audioSource?.Loop = value;

    protected override void Enabled() => Sound();

    protected override void Disabled() => audioSource?.Stop();

    protected override void Destroyed()
    {
        base.Destroyed();
        audioSource?.Owner.Destroy();
    }

    protected override void Sound()
    {
        // An unmute calls this on a disabled loop too, which must stay silent.
        if (!IsActiveAndEnabled)
            return;
        if (audioSource.Exists())
        {
            audioSource.Clip = clip;
            audioSource.Play();
        }
        else
        {
            audioSource = AudioController.Instance.PlayReturnAudiosource(audioName, loop: true);
            clip = audioSource.Clip;
        }
        base.Sound();
    }
}
