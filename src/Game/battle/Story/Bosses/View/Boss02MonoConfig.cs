namespace FrameWork;

/// <summary>The helicopter boss's muzzle, shot sound and the smoke that trails from each broken part.</summary>
public sealed class Boss02MonoConfig : Component
{
    public Transform? gunPos;
    public AudioName fireAudio = AudioName.Battle_AKFire;
    public SceneObject? SmokeHead,
        SmokeRoot;
}
