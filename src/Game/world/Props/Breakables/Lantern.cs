namespace FrameWork;

/// <summary>A paper lantern. Only an arrow breaks it.</summary>
public sealed class Lantern : Component, ITriggerListener
{
    public const string BrokenEvent = "1";

    public EffectName effectName;
    public Transform effectPoint = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetInParent<ArrowBase>() == null)
            return;
        AudioController.Instance.PlayOneShot(AudioName.Break);
        Owner.SetActive(false);
        PropShow.Effect(effectName, effectPoint.Position);
        GameDebug.LogError($"{Owner.Name} broke with {effectName} at {effectPoint.Position}");
        EventCenter.Dispatch(BrokenEvent);
    }
}
