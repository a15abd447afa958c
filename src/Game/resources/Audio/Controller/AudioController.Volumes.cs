/*
 * Turns the audio switches and the battle pause into volumes for the long-lived sources. Each
 * change runs OnAudioSetChanged, which sets both volume properties, raises the events and then
 * writes to the sources in SwitchedTypes. MuteAudio writes only to the sources and leaves the
 * properties alone, so RevertAudio restores the sound by applying the settings again.
 */
namespace FrameWork;

public sealed partial class AudioController
{
    private static readonly AudioType[] SwitchedTypes =
    [
        AudioType.Effect,
        AudioType.Music,
        AudioType.CAR,
        AudioType.Helicopter,
        AudioType.Fire,
        AudioType.Dog,
        AudioType.Button,
    ];

    private bool isPause;

    public event Action<AudioType, float>? onVolumeChanged;

    /// <summary>Raised each time the settings have been applied.</summary>
    public event Action? OnEffectVolumeChanged;

    public float musicVolume
    {
        get;
        set
        {
            field = value;
            onVolumeChanged?.Invoke(AudioType.Music, value);
        }
    }

    public float effectVolume
    {
        get;
        set
        {
            field = value;
            onVolumeChanged?.Invoke(AudioType.Effect, value);
            // Buttons have no volume of their own and are told the effects' volume.
            onVolumeChanged?.Invoke(AudioType.Button, value);
        }
    }

    public void Init()
    {
        PlayerSetting.playerSetting.OnAudioSetChanged += OnAudioSetChanged;
        OnAudioSetChanged();
    }

    /// <summary>Silences every source that the settings govern, until <see cref="RevertAudio"/>.</summary>
    public void MuteAudio() => Array.ForEach(SwitchedTypes, MuteAudio);

    public void MuteAudio(AudioType type) => GetAudioSourceByType(type).audioSource.Volume = 0;

    public void RevertAudio() => OnAudioSetChanged();

    /// <summary>Silences the effects, but not the music, while a battle is paused.</summary>
    public void Pause(bool Ispause)
    {
        isPause = Ispause;
        OnAudioSetChanged();
    }

    private void OnAudioSetChanged()
    {
        GameDebug.Log("音效0");
        var settings = PlayerSetting.playerSetting;
        musicVolume = settings.openAudio ? 1 : 0;
        // With openEffect on, a pause gives 0 and its end gives 1; with it off the result is 0
        // either way.
        effectVolume = settings.openEffect && !isPause ? 1 : 0;
        if (settings.openEffect)
        {
            GameDebug.Log("音效11");
            // Must follow the effectVolume assignment: during a pause that has just announced 0
            // for buttons, and this later event leaves their listeners at 1.
            onVolumeChanged?.Invoke(AudioType.Button, 1);
        }
        GameDebug.Log("音效1");
        OnEffectVolumeChanged?.Invoke();
        GameDebug.Log("音效2");
        // Asking for a source creates it when absent, so the first run makes one for each listed
        // type.
        foreach (var type in SwitchedTypes)
            GetAudioSourceByType(type).audioSource.Volume = type == AudioType.Music ? musicVolume : effectVolume;
        GameDebug.Log("音效3");
    }
}
