/*
 * Describes a sound by constructor arguments, none of which is kept.
 */
namespace AI.Perception;

public class SoundInfo
{
    public SoundInfo(AudioName soundName, AudioType soundType, Vector3 from, float soundRadius, float soundLength) { }
}
