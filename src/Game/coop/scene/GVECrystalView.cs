/*
 * Plays the crystal's fall in two stages: BeDead shows the charge at once, and a callback three
 * seconds later swaps the living model for the burst.
 */
namespace FrameWork;

/// <summary>The crystal's model: an idle glow, and a charge that bursts into pieces when it falls.</summary>
public sealed class GVECrystalView : GVETargetView
{
    private const float BurstDelay = 3;

    public SceneObject? JuJiEffect,
        BaoZhaEffect,
        BrokenObj,
        shockWave,
        aliveEffect;

    protected override void Started()
    {
        base.Started();
        JuJiEffect?.SetActive(false);
        BaoZhaEffect?.SetActive(false);
    }

    public override void BeDead()
    {
        JuJiEffect?.SetActive(true);
        Schedule.After(
            BurstDelay,
            () =>
            {
                // The view can be destroyed during the wait, so the callback checks it before
                // touching its objects.
                if (!this.Exists())
                    return;
                aliveEffect?.SetActive(false);
                BrokenObj?.SetActive(false);
                JuJiEffect?.SetActive(false);
                BaoZhaEffect?.SetActive(true);
            },
            unscaled: true
        );
    }
}
