namespace FrameWork;

/// <summary>The sound that a prop makes, and how far and how long AIs can hear it.</summary>
public sealed class PropsAudio
{
    public AudioName name;
    public bool sendAI;
    public float soundRadius = 5;
    public float soundLenth = 0.1f;
}
