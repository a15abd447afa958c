/*
 * Finds clips by AudioName and plays them on AudioSource components. GetAudioSourceByType makes
 * the shared source of a type on first request and keeps it; plays at a position or with a changed
 * speed use a new object that is destroyed after the clip's length. FindClip looks in the
 * AudioList, then in the clips loaded earlier, and then asks LiveResMgr. Stop ends a type's shared
 * source and its playlists, while StopAudio only raises an event for listeners to act on.
 */
namespace FrameWork;

/// <summary>
/// Plays <see cref="AudioName"/> sounds on one long-lived source for each <see cref="AudioType"/>, or on short-lived
/// ones. The plays return the clip's length in seconds, or 0 when there is no clip.
/// </summary>
public sealed partial class AudioController : Singleton<AudioController>
{
    private const float TemporarySourceRange = 200;

    private readonly Dictionary<AudioType, AudioSource> AudioSourceDic = [];
    private readonly Dictionary<AudioName, SoundClip> AssestBundleAudioClip = [];
    /// <summary>
    /// Each type has its list from the start, so PlayList and Stop can index without a check.
    /// </summary>
    private readonly Dictionary<AudioType, List<Routine>> audioCoroutineDic = Enum.GetValues<AudioType>()
        .ToDictionary(type => type, _ => new List<Routine>());

    // Vehicles share one source, which stops with the last of them.
    private int carmoveNum;

    public event Action<AudioType>? onStopTypeAudio;
    public event Action<AudioSource>? onPlayAudio;
    public event Action<AudioSource>? onStopAudio;

    public AudioList? audioList => UICommpont.Instance?.Get<AudioList>();

    public float PlayOneShot(AudioName name, AudioType type = AudioType.Effect) =>
        PlayOneShot(name, GetAudioSourceByType(type));

    public float PlayOneShot(AudioName name, AudioSource audio)
    {
        GameDebug.Log(name + "音频文件....");
        // A missing clip is logged and returns before the event, so onPlayAudio listeners hear
        // only of sounds that started.
        if (GetAudioClip(name) is not { } clip)
            return 0;
        audio.audioSource.PlayOneShot(clip);
        onPlayAudio?.Invoke(audio);
        return clip.Length;
    }

    public float PlayOneShot(AudioName name, Vector3 pos)
    {
        // A new object, so that the position and range don't alter the shared effect source.
        var audio = CreateSource("audio", AudioType.Effect);
        audio.Transform.Position = pos;
        audio.audioSource.MaxDistance = TemporarySourceRange;
        return PlayAndDiscard(name, audio);
    }

    /// <summary>Plays once, stretched to last <paramref name="time"/> but cut off after the clip's own length.</summary>
    public float PlayOneShotChangeSpeed(AudioName name, float time)
    {
        var audio = CreateSource("audio", AudioType.Effect);
        var length = PlayAndDiscard(name, audio);
        // The pitch is the clip's length over the wanted time: a 3 second clip asked to last 2
        // seconds plays at 1.5. For a time of 0 or less the pitch stays as it was.
        if (time > 0)
            audio.audioSource.Pitch = length / time;
        return length;
    }

    public void Play(AudioName name, bool loop) => Play(name, AudioType.Music, loop);

    public float Play(AudioName name, AudioType type, bool loop)
    {
        // The count rises before the clip is looked up, so even a play that finds no clip needs
        // its own Stop. Each clip of a CAR playlist counts too, but the overloads that take a
        // source don't.
        if (type == AudioType.CAR)
            carmoveNum++;
        return Play(name, GetAudioSourceByType(type), loop);
    }

    public float Play(AudioName name, AudioSource audio, bool loop)
    {
        // Uses FindClip, so a missing clip gives 0 without the error that GetAudioClip logs.
        if (FindClip(name) is not { } clip)
            return 0;
        Play(clip, audio, loop);
        return clip.Length;
    }

    /// <summary>
    /// Raises no onPlayAudio, as there is no AudioSource here to hand to the listeners.
    /// </summary>
    public float Play(AudioName name, SoundSource audio, bool loop) =>
        FindClip(name) is { } clip ? Start(clip, audio, loop) : 0;

    public void Play(SoundClip clip, AudioSource audio, bool loop)
    {
        Start(clip, audio.audioSource, loop);
        onPlayAudio?.Invoke(audio);
    }

    /// <summary>Plays on a new object, which the caller owns.</summary>
    public SoundSource PlayReturnAudiosource(AudioName name, bool loop)
    {
        // The source is returned even when the clip is missing, and then plays nothing.
        var source = new SceneObject("AudioSource" + name).Add<SoundSource>();
        Play(name, source, loop);
        return source;
    }

    /// <summary>
    /// The routine is kept so that Stop for the same type can end the list.
    /// </summary>
    public void PlayList(IReadOnlyList<AudioName> names, AudioType type, bool loop) =>
        audioCoroutineDic[type].Add(StartRoutine(PlayInTurn(names, type, loop)));

    public void Stop(AudioType type, bool immediately = false)
    {
        if (type == AudioType.CAR)
        {
            // After three CAR plays, two stops only lower the count to 1 and the third stops the
            // source; immediately skips the counting. The floor of 0 keeps a surplus stop from
            // cancelling a later play.
            carmoveNum = immediately ? 0 : Math.Max(0, carmoveNum - 1);
            if (carmoveNum > 0)
                return;
        }
        var audio = GetAudioSourceByType(type);
        audio.audioSource.Stop();
        audio.audioSource.Clip = null;
        onStopAudio?.Invoke(audio);
        // A playlist left running would start its next clip on the source that was just stopped.
        audioCoroutineDic[type].ForEach(StopRoutine);
        audioCoroutineDic[type].Clear();
    }

    /// <summary>Stops every source of a type, the short-lived ones too.</summary>
    public void StopAudio(AudioType type) => onStopTypeAudio?.Invoke(type);

    public void StopAndDestoryAudio(SoundSource source) => source.Stop();

    public SoundClip? GetAudioClip(AudioName name)
    {
        var clip = FindClip(name);
        if (clip == null)
            GameDebug.LogError(name + "不存在音频文件....");
        return clip;
    }

    public AudioSource GetAudioSourceByType(AudioType type)
    {
        if (AudioSourceDic.TryGetValue(type, out var audio))
            return audio;
        audio = AudioSourceDic[type] = CreateSource("AudioSource" + type, type);
        // It may first be asked for in a battle, whose scene it must outlive.
        Scenes.Permanent.Adopt(audio.Owner);
        return audio;
    }

    /// <summary>Loads the sound now, so that its first play does not; whether there is one.</summary>
    public bool Preload(AudioName name) => FindClip(name) is not null;

    private SoundClip? FindClip(AudioName name)
    {
        if (
            (audioList?.audioClip.GetValueOrDefault(name) ?? AssestBundleAudioClip.GetValueOrDefault(name)) is { } known
        )
            return known;
        // Only a clip that was found is remembered, so a missing one is asked for again each time.
        var loaded = LiveResMgr.Instance.LoadAssetsAutoRelease<SoundClip>(AudioManager.Folder + name);
        return loaded == null ? null : AssestBundleAudioClip[name] = loaded;
    }

    private static AudioSource CreateSource(string name, AudioType type) =>
        new SceneObject(name).Add(new AudioSource { type = type });

    private static float Start(SoundClip clip, SoundSource source, bool loop)
    {
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
        return clip.Length;
    }

    private float PlayAndDiscard(AudioName name, AudioSource audio)
    {
        var length = PlayOneShot(name, audio);
        // The clip's length is the object's lifetime; a missing clip gives 0, so the object goes
        // without a delay.
        audio.Owner.Destroy(length);
        return length;
    }

    private IEnumerator PlayInTurn(IReadOnlyList<AudioName> names, AudioType type, bool loop)
    {
        // Without the count check, an empty looping list would spin here without ever yielding.
        do
        {
            // Each clip waits for the length of the one before: with clips of 2 and 3 seconds, the
            // second starts after 2 and a loop begins again after 5. A missing clip has length 0
            // and adds no wait of its own.
            for (var i = 0; i < names.Count; i++)
                yield return Wait.Seconds(Play(names[i], type, loop: false));
        } while (loop && names.Count > 0);
    }
}
