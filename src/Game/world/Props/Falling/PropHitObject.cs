namespace FrameWork;

/// <summary>A hook, bolt or sling: shot, it is gone, its load falls, and other looks are swapped.</summary>
public sealed class PropHitObject : ShotTarget
{
    public BrokenTipObject? brokenTip;
    public DropMode? dropMode;
    public SceneObject[] replaceObj = [],
        closeObj = [];

    public override HitMaterial hitMaterial => HitMaterial.Head;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // One hold gives way once, however many pellets strike it.
        if (!Owner.ActiveSelf)
            return;
        brokenTip?.OnBroken();
        dropMode?.DropDown();
        Owner.SetActive(false);
        Array.ForEach(replaceObj, shown => shown.SetActive(true));
        Array.ForEach(closeObj, hidden => hidden.SetActive(false));
    }
}
