/*
 * Keeps a volume and a mute for each channel and layer, in dictionaries backed by Preferences, and
 * broadcasts changes through events. An AudioPlayer subscribes while it plays and reads the
 * getters when it starts to follow. Stop, pause and continue are announced but not stored, so they
 * don't affect a player that starts later. OnAudioSetChanged maps the two switches of the player's
 * settings onto the three channel volumes.
 */
using FrameWork;

namespace Framework.Audio;

public sealed partial class AudioManager
{
    private const string ChannelVolumeKey = "AudioChannelVolume_";
    private const string ChannelMuteKey = "AudioChannelMute_";
    private const string LayerVolumeKey = "AudioLayerVolume_";
    private const string LayerMuteKey = "AudioLayerMute_";

    /// <summary>
    /// A value in these dictionaries wins over Preferences, which is read only while the key is
    /// absent here.
    /// </summary>
    private readonly Dictionary<EAudioChannel, bool> channelMuteDic = [];
    private readonly Dictionary<EAudioLayer, bool> layerMuteDic = [];
    private readonly Dictionary<EAudioChannel, float> channelVolumeDic = [];
    private readonly Dictionary<EAudioLayer, float> layerVolumeDic = [];

    public event Action<EAudioChannel, bool>? ChannelMuteAction;
    public event Action<EAudioLayer>? StopLayerAction;
    public event Action<EAudioChannel>? StopChannelAction;
    public event Action<EAudioChannel>? PauseChannelAction;
    public event Action<EAudioChannel>? ContinueChannelAction;
    public event Action<EAudioLayer, bool>? LayerMuteAction;
    public event Action<EAudioChannel, float>? ChannelVolumeAction;
    public event Action<EAudioLayer, float>? LayerVolumeAction;

    /// <summary>
    /// The stored key is the prefix plus the member's name, such as AudioChannelVolume_Music, so
    /// renaming an enum member loses its stored setting. With nothing stored the volume is 1.
    /// </summary>
    public float GetChannelVolume(EAudioChannel channel) =>
        channelVolumeDic.TryGetValue(channel, out var volume)
            ? volume
            : Preferences.GetFloat(ChannelVolumeKey + channel, 1);

    public float GetLayerVolume(EAudioLayer layer) =>
        layerVolumeDic.TryGetValue(layer, out var volume) ? volume : Preferences.GetFloat(LayerVolumeKey + layer, 1);

    /// <summary>
    /// Keeps what it reads, so Preferences is asked once for each channel; the layer's getter asks
    /// again until MuteLayer has run. Any stored number but 1 means not muted.
    /// </summary>
    public bool GetMute(EAudioChannel channel) =>
        channelMuteDic.TryGetValue(channel, out var mute)
            ? mute
            : channelMuteDic[channel] = Preferences.GetInt(ChannelMuteKey + channel) == 1;

    public bool GetMute(EAudioLayer layer) =>
        layerMuteDic.TryGetValue(layer, out var mute) ? mute : Preferences.GetInt(LayerMuteKey + layer) == 1;

    public void SetChannelVolume(EAudioChannel channel, float volume)
    {
        // Both stores are written before the event, so a handler that calls the getter sees the
        // new volume.
        Preferences.SetFloat(ChannelVolumeKey + channel, channelVolumeDic[channel] = volume);
        ChannelVolumeAction?.Invoke(channel, volume);
    }

    public void SetLayerVolume(EAudioLayer layer, float volume)
    {
        Preferences.SetFloat(LayerVolumeKey + layer, layerVolumeDic[layer] = volume);
        LayerVolumeAction?.Invoke(layer, volume);
    }

    public void MuteChannel(EAudioChannel channel, bool mute)
    {
        channelMuteDic[channel] = mute;
        Preferences.SetInt(ChannelMuteKey + channel, mute ? 1 : 0);
        ChannelMuteAction?.Invoke(channel, mute);
        Preferences.Save();
    }

    public void MuteLayer(EAudioLayer layer, bool mute)
    {
        layerMuteDic[layer] = mute;
        Preferences.SetInt(LayerMuteKey + layer, mute ? 1 : 0);
        LayerMuteAction?.Invoke(layer, mute);
        Preferences.Save();
    }

    public void StopChannel(EAudioChannel channel) => Announce(StopChannelAction, channel);

    public void PauseChannel(EAudioChannel channel) => Announce(PauseChannelAction, channel);

    public void ContinueChannel(EAudioChannel channel) => Announce(ContinueChannelAction, channel);

    public void StopLayer(EAudioLayer layer) => Announce(StopLayerAction, layer);

    public void OnAudioSetChanged()
    {
        GameDebug.Log("音效0");
        var settings = PlayerSetting.playerSetting;
        // Voice follows the music switch: with openAudio on and openEffect off, the volumes become
        // Music 1, Voice 1 and Effect 0. Any other level set before is overwritten.
        SetChannelVolume(EAudioChannel.Music, settings.openAudio ? 1 : 0);
        SetChannelVolume(EAudioChannel.Voice, settings.openAudio ? 1 : 0);
        SetChannelVolume(EAudioChannel.Effect, settings.openEffect ? 1 : 0);
    }

    private static void Announce<T>(Action<T>? notification, T subject)
    {
        GameDebug.Log("关闭音乐", subject);
        // Players unsubscribe while a stop is being announced. The delegate passed in is
        // immutable, so the rest of its handlers still get their turn.
        notification?.Invoke(subject);
    }
}
