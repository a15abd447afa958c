namespace FrameWork;

/// <summary>An effect that the sea monster's clips switch on and off.</summary>
public sealed class HaiGuaiAnimationEvent : Component
{
    public SceneObject? eff;

    public void ShowEff() => eff?.SetActive(true);

    public void HideEff() => eff?.SetActive(false);
}
