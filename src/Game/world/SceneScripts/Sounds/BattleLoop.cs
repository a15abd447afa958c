namespace FrameWork;

/// <summary>A loop that follows an object through a battle and ends with its component.</summary>
public abstract class BattleLoop : Component
{
    /// <summary>What the sound follows; when unset, its own object.</summary>
    public Transform? Obj;

    private AudioPlayer? _player;
    private AuidoPlayPassHandle? _play;

    /// <summary>Null once the player has gone on to another sound.</summary>
    public AudioPlayer? sound => _play is { passed: false } ? _player : null;

    /// <summary>Whether the scene's loops should be silent: for the last shot, and after the end.</summary>
    internal static bool IsHushed => AIBattle.Story is { IsLastArrow: true } or { battleEnd: true };

    protected static bool HasBattleStarted => AIBattle.Registry is { BattleStartFlag: true };

    protected void StartLoop(string audioName)
    {
        _player = AudioManager.Instance.PlayFollow(
            EAudioChannel.Effect,
            EAudioLayer.Battle_Effect,
            Obj ?? Transform,
            audioName,
            loop: true
        );
        _play = _player?.auidoPlayDisoiseHandle;
    }

    protected override void Destroyed() => sound?.Stop();
}

/// <summary>Starts its loop with the battle, and pauses it for the last shot.</summary>
public sealed class AutomaticLoopingPlaySoundEffects : BattleLoop
{
    public string audioName = "";

    /// <summary>Stays silent for good if the same sound is playing already.</summary>
    public bool onlyOne;

    private bool isPlay;
    private bool haveOnlyOne;

    public static bool CheckAppointAudioInScene(EAudioChannel channel, EAudioLayer layer, string audioName) =>
        Scenes
            .FindComponents<AudioPlayer>()
            .Exists(player =>
                player.Channel == channel
                && player.Layer == layer
                && player.audioSource.IsPlaying
                && player.audioSource.Clip?.Name == audioName
            );

    public void Play()
    {
        if (sound != null)
            sound.ContinuePlay();
        else if (!haveOnlyOne)
            Begin();
    }

    public void Pause() => sound?.Puase();

    protected override void Update()
    {
        if (!isPlay && !haveOnlyOne && audioName != "" && HasBattleStarted)
            Begin();
        if (sound is { audioSource.IsPlaying: true } && IsHushed)
            Pause();
    }

    private void Begin()
    {
        haveOnlyOne = onlyOne && CheckAppointAudioInScene(EAudioChannel.Effect, EAudioLayer.Battle_Effect, audioName);
        isPlay = !haveOnlyOne;
        if (isPlay)
            StartLoop(audioName);
    }
}

/// <summary>Rumbles from the moment that its train first moves in a battle.</summary>
public sealed class TrainRunningSound : BattleLoop
{
    private Vector3 initPos;
    private bool isMove;

    protected override void Enabled() => initPos = (Obj ?? Transform).Position;

    protected override void Update()
    {
        if (isMove || (Obj ?? Transform).Position == initPos || !HasBattleStarted)
            return;
        isMove = true;
        StartLoop("huochexingshi");
    }
}
