namespace FrameWork;

/// <summary>Makes the source on its own object obey the player's sound switch.</summary>
public sealed class EffectevoCtrl : SceneSound
{
    protected override void Created()
    {
        base.Created();
        audioSource = Require<SoundSource>();
        Sound();
    }
}
