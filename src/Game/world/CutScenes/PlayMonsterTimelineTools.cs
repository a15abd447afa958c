using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>Poses and arms the figure of a monster mission's entrance scene.</summary>
public sealed class PlayMonsterTimelineTools : Component
{
    public Animator roleAnimator = null!;
    public AnimationClip animationClip = null!;
    public SceneObject? weilaizhanshi,
        emozhiyan,
        fabarm,
        mp5;

    public void SampleClip() => animationClip.Sample(roleAnimator.Owner, 0);

    /// <summary>Shows the model of that weapon; any other id hides all four.</summary>
    public void SwitchGun(int weaponId)
    {
        weilaizhanshi?.SetActive(weaponId == 160103);
        emozhiyan?.SetActive(weaponId == 160106);
        fabarm?.SetActive(weaponId == 320102);
        mp5?.SetActive(weaponId == 220102);
    }
}
