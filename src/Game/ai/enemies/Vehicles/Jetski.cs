/*
 * Stops a jet ski's spray effects for the last shot and, when the driver dies, hides them before
 * handing the craft to Capsize.
 */
namespace Game.Monster.AI;

/// <summary>Capsizes with the first death of a driver or key rider.</summary>
public class Jetski(AIInfo aiInfo, Transform? parent) : Watercraft(aiInfo, parent)
{
    private const float Lift = 400;
    private static readonly Vector3 Spin = new(200, 0, 0);
    private static readonly string[] SprayNodes = ["Shui_MoTuo", "Shui_MoTuo_Y"];

    /// <summary>
    /// Searched afresh on each loop; OfType drops nodes that are not found, so without a view the
    /// loops do nothing.
    /// </summary>
    private IEnumerable<Transform> Sprays =>
        SprayNodes.Select(name => aiView?.Transform.Find(name)).OfType<Transform>();

    public override void FreezeOnLastArrow()
    {
        base.FreezeOnLastArrow();
        foreach (var spray in Sprays)
            spray.Get<EffectPause>()?.speed = 0;
    }

    public override void OnDriverDie(Vector3 obj)
    {
        foreach (var spray in Sprays)
            spray.Owner.SetActive(false);
        Capsize(Lift, Spin);
    }
}
