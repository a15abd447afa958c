/*
 * Keeps the parameter and sound of TriggerMine but replaces its whole explosion, so it must call
 * SetOffNeighbours itself and put its own effect into the level.
 */
namespace FrameWork;

/// <summary>A floating mine, which spares friends.</summary>
public sealed class ShuiLei : TriggerMine
{
    public Template eff = null!;

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        SetOffNeighbours(attackObject, hitInfo);
        GameDebug.Log(PropShow.BlastLog);
        LevelWorld.Drop(eff.Instantiate(Transform.Position, Transform.Rotation));
        CountAsBroken();
        CreatSound();
        (OwnBlast with { SparesFriends = true }).Sweep();
        Owner.Destroy();
    }
}
