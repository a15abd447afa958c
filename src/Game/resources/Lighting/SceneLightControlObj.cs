namespace FrameWork;

/// <summary>Marks a scene's light that battles switch off by day.</summary>
public sealed class SceneLightControlObj : Component
{
    public void SetObj(bool isOpen) => Owner.SetActive(isOpen);
}
