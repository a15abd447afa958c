using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The view of a hunted animal, whose vital zones the hunting scope shows.</summary>
public sealed class HuntAnimalTransform : AITransform
{
    private List<AnimalParticalBase> parts = [];

    public AnimationClip? die;

    public string? dieVoice;

    public void ShowParticleRender(bool active) => parts.ForEach(part => part.ShowRender(active));

    public override void PlayDieAudio() => PlayVoice(dieVoice);

    protected override void Started()
    {
        parts = GetAllInChildren<AnimalParticalBase>();
        ShowParticleRender(false);
    }
}
