using AI.Perception;

namespace FrameWork;

/// <summary>A prop that AIs can hear, and that shows a player with the talent how far.</summary>
public class VocalizationObject : BrokenPropObject
{
    public float SoundRadius = 5;

    /// <summary>The sphere that shows the reach. One that the template brings is left as it is.</summary>
    public ParticleSystem? particle;
    public float ParticleOffset;
    public bool Show;
    public bool showRadius = true;

    public virtual void ShowEffect()
    {
        var perceives = Player.player.talent.CheckTalent(TalentName.SoundPerception);
        if (GameDebug.activeLog)
            GameDebug.Log(perceives);
        if (perceives && showRadius && particle.Exists())
            particle.Owner.SetActive(true);
        else
            CloseEffect();
    }

    public virtual void CloseEffect()
    {
        if (particle.Exists())
            particle.Owner.SetActive(false);
    }

    protected override void Started() => PrepareSphere("Effect/Baozha_glow", SoundRadius);

    protected void PrepareSphere(string path, float radius)
    {
        if (particle != null || LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path) is not { } template)
            return;
        particle = template.Instantiate(Transform).Require<ParticleSystem>();
        particle.Owner.SetActive(false);
        particle.Transform.LocalPosition = Vector3.Up * ParticleOffset;
        particle.Transform.LocalScale = new(radius / Transform.LocalScale.X);
    }

    /// <summary>Makes a noise for AIs; the player hears nothing of it.</summary>
    protected void MakeNoise(
        AudioName name,
        Vector3 from,
        float seconds = 1,
        int level = 1,
        string? parameter = null
    ) => _ = new SoundInfo(name, AudioType.Environmental, from, SoundRadius, seconds, null, level, parameter);
}
