using GameEffect;

namespace FrameWork;

/// <summary>A launcher, whose rocket really does hurt what it reaches.</summary>
public sealed class AIRPG : AIWeapon
{
    /// <summary>The rocket in the tube, and the pattern of those that are fired.</summary>
    public SceneObject rocket = null!;
    public SceneObject smoke = null!;

    public static void Destory(SceneObject item) => item.Destroy();

    public override void Fire(AIBase ai)
    {
        if (TargetOf(ai) is not { } target)
            return;
        AudioController.Instance.PlayOneShot(AudioName.RPGFire);
        var copy = rocket.Instantiate();
        copy.Transform.Position = rocket.Transform.Position;
        copy.Transform.LookAt(HeadHeightOf(target));
        copy.SetActive(true);

        var flying = copy.Require<Rocket>();
        flying.Init(ai);
        flying.RecoveEff = () => Destory(copy);
        flying.IsEnabled = true;
        flying.tuowei?.SetActive(true);

        // Showing it afresh makes it puff again.
        smoke.SetActive(false);
        smoke.SetActive(true);
        rocket.SetActive(false);
    }

    public void ReLoad() => rocket.SetActive(true);
}
