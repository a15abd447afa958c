namespace FrameWork;

/// <summary>The clips that the UI root keeps loaded for <see cref="AudioController"/>; others load on first use.</summary>
public sealed class AudioList : Component
{
    public Dictionary<AudioName, SoundClip> audioClip = [];
}
