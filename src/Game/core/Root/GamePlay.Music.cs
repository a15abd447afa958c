/*
 * Starts, resumes and pauses one looping track. The first StartBGM creates the player and later
 * calls reuse it, fading in. Both fades go through FadeMusic, which keeps the running one in
 * tweener.
 */
namespace FrameWork;

// The lobby music.
public partial class GamePlay
{
    private const float FadeInSeconds = 3;
    private const float FadeOutSeconds = 2;

    private AudioPlayer? audioPlayer;
    private Tween? tweener;

    public void StartBGM()
    {
        var isFirst = !audioPlayer.Exists();
        if (isFirst)
            audioPlayer = AudioManager.Instance.Play(
                EAudioChannel.Voice,
                EAudioLayer.MainBGM,
                "yinyue",
                loop: true,
                speed: 1,
                releaseAsset: false
            );
        audioPlayer?.audioSource.Play();
        if (!isFirst)
            FadeMusic(0, 1, FadeInSeconds);
    }

    /// <summary>
    /// The pause waits for the fade's end, so the music isn't cut off while audible.
    /// </summary>
    public void PauseBGM() => FadeMusic(1, 0, FadeOutSeconds)?.OnComplete(() => audioPlayer?.audioSource.Pause());

    private Tween? FadeMusic(float from, float to, float seconds)
    {
        if (!PlayerSetting.playerSetting.m_OpenAudio || audioPlayer?.audioSource is not { } source)
            return null;
        // Ends the earlier fade first, or two would write the volume at once.
        tweener?.Kill();
        return tweener = Tweens
            .Value(from, to, seconds, volume => source.Volume = volume)
            .WithEase(Ease.Linear)
            .Unscaled();
    }
}
