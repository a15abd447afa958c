/*
 * Shares one looping battle sound among the components with the same key. Started adds to the
 * key's count and starts the loop if none is running; Disabled takes the count back, and the loop
 * ends at zero. With two carriers, the first to go leaves 1 and the sound plays on.
 */
namespace FrameWork;

/// <summary>One loop for a key, however many objects carry it. It stops with the last of them.</summary>
public sealed class SingleLoopSoundEffect : Component
{
    private static Dictionary<string, int> audioDic => Own.audioDic;
    private static Dictionary<string, (AudioPlayer Player, AuidoPlayPassHandle Play)> audioPlayDic => Own.audioPlayDic;

    public string key = "";
    public string audioName = "";

    /// <summary>
    /// True only between counting in Started and release in Disabled, so one component cannot give
    /// back its count twice.
    /// </summary>
    private bool _isCounted;

    public static void PlayAudio(string key, string audioName)
    {
        if (
            PlayerOf(key) is null
            && AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, audioName, loop: true)
                is { } player
        )
            audioPlayDic[key] = (player, player.auidoPlayDisoiseHandle!);
    }

    public static void PauseAudio(string key) => PlayerOf(key)?.Puase();

    public static void StopAudio(string key)
    {
        PlayerOf(key)?.Stop();
        // Both entries go even if the player has passed to another sound, so a later PlayAudio
        // starts afresh.
        audioPlayDic.Remove(key);
        audioDic.Remove(key);
    }

    public static void RemoveIndex(string key)
    {
        if (audioDic.ContainsKey(key) && --audioDic[key] <= 0)
            StopAudio(key);
    }

    protected override void Started()
    {
        _isCounted = key != "";
        if (!_isCounted)
            return;
        audioDic[key] = audioDic.GetValueOrDefault(key) + 1;
        PlayAudio(key, audioName);
    }

    protected override void Update()
    {
        if (BattleLoop.IsHushed)
            PauseAudio(key);
    }

    protected override void Disabled()
    {
        if (_isCounted)
            RemoveIndex(key);
        _isCounted = false;
    }

    /// <summary>
    /// A passed handle means the player now serves another sound, so it counts as absent and is not
    /// paused or stopped from here.
    /// </summary>
    private static AudioPlayer? PlayerOf(string key) =>
        audioPlayDic.TryGetValue(key, out var loop) && !loop.Play.passed ? loop.Player : null;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<string, int> audioDic = [];
        public readonly Dictionary<string, (AudioPlayer Player, AuidoPlayPassHandle Play)> audioPlayDic = [];
    }
}
