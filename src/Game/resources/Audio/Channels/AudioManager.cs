using FrameWork;

namespace Framework.Audio;

/// <summary>Plays clips by name, each on a channel and a layer whose volumes and mutes outlive the process.</summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public const string Folder = "Audio/";

    // Rewards often arrive several at once, and their coins would pile up into a roar.
    private const string CoinSound = "huodechaopiao";
    private static readonly TimeSpan CoinSoundGap = TimeSpan.FromSeconds(0.5);

    private AudioPlayerPool? audioPlayerPool;
    private Transform root = null!;
    private DateTime tempTime;

    public Action<AudioPlayer>? OnAudioDestory { get; private set; }

    public AsyncProcess Init(AsyncProcess process)
    {
        audioPlayerPool = new();
        OnAudioDestory = RemoveAudio;
        root = new SceneObject("[Audio]").Transform;
        Scenes.Permanent.Adopt(root.Owner);
        PlayerSetting.playerSetting.OnAudioSetChanged += OnAudioSetChanged;
        // The switches belong to the save, which a restore may have replaced since the volumes were stored.
        OnAudioSetChanged();
        process.IsDone = true;
        return process;
    }

    /// <summary>Plays a sound that has no place. Gives null for an empty name or a missing clip.</summary>
    public AudioPlayer? Play(
        EAudioChannel channel,
        EAudioLayer layer,
        string? audioName,
        bool loop = false,
        float speed = 1,
        bool releaseAsset = true
    )
    {
        GameDebug.Log("音频" + audioName);
        if (audioName == CoinSound)
        {
            if ((Time.UtcNow - tempTime).Duration() < CoinSoundGap)
                return null;
            tempTime = Time.UtcNow;
        }
        return PlayAt(channel, layer, root, audioName, loop, is3D: false, speed, releaseAsset);
    }

    /// <summary>Plays a sound where <paramref name="parent"/> stands now.</summary>
    public AudioPlayer? PlayAt(
        EAudioChannel channel,
        EAudioLayer layer,
        Transform parent,
        string? audioName,
        bool loop = false,
        bool is3D = true,
        float speed = 1,
        bool releaseAsset = true,
        float distance = AudioPlayer.DefaultDistance
    ) =>
        Load(audioName, releaseAsset) is { } clip
            ? audioPlayerPool?.Spawn(channel, layer, root, parent.Position, is3D, distance).Play(clip, loop, speed)
            : null;

    /// <summary>Plays a sound that moves with <paramref name="parent"/> and is destroyed with it.</summary>
    public AudioPlayer? PlayFollow(
        EAudioChannel channel,
        EAudioLayer layer,
        Transform parent,
        string? audioName,
        bool loop = false,
        bool is3D = true,
        float speed = 1
    ) =>
        Load(audioName, releaseAsset: true) is { } clip
            ? audioPlayerPool?.Spawn(channel, layer, parent, is3D).Play(clip, loop, speed)
            : null;

    /// <summary>Plays once on the effect channel's interface layer.</summary>
    public AudioPlayer? PlayUi(string? audioName) => Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, audioName);

    /// <summary>Plays once on the effect channel's battle layer.</summary>
    public AudioPlayer? PlayBattle(string? audioName) =>
        Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, audioName);

    /// <summary>Plays once on the effect channel's battle layer, heard from a place.</summary>
    public AudioPlayer? PlayBattleAt(
        Transform place,
        string? audioName,
        float distance = AudioPlayer.DefaultDistance
    ) => PlayAt(EAudioChannel.Effect, EAudioLayer.Battle_Effect, place, audioName, distance: distance);

    public void OnPlayEnd(AudioPlayer player)
    {
        audioPlayerPool?.Despawn(player);
        player.DisposeAudio();
    }

    public void RemoveAudio(AudioPlayer player) => audioPlayerPool?.RemoveAudio(player);

    /// <summary>Loads the sound now, so that its first play does not; whether there is one.</summary>
    public static bool Preload(string audioName) => Load(audioName, releaseAsset: true) is not null;

    private static SoundClip? Load(string? audioName, bool releaseAsset) =>
        string.IsNullOrEmpty(audioName) ? null
        : releaseAsset ? LiveResMgr.Instance.LoadAssetsAutoRelease<SoundClip>(Folder + audioName)
        : LiveResMgr.Instance.LoadAssetsIgnoreRelease<SoundClip>(Folder + audioName);
}
