namespace AI.Perception;

/// <summary>The sounds that AIs can hear just now, oldest first.</summary>
public sealed class AIPerception : Singleton<AIPerception>
{
    public List<SoundInfo> soundPool = [];

    public void ClearSound()
    {
        while (soundPool is [.., var sound])
            sound.Expire();
    }
}
