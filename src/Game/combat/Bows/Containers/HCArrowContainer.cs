namespace FrameWork;

/// <summary>The rails of the two hand crossbows: the first half of the points is the left crossbow's, the rest the mirror's.</summary>
public class HCArrowContainer : ArrowContainer
{
    public HCArrowContainer(Weapon weapon, WeaponPartObj?[] parts)
        : base(weapon, parts)
    {
        if (weapon is HandCrossbow crossbow)
        {
            AddReversed(crossbow.arrowList);
            if (crossbow.mirrorBow is { } mirror)
                AddReversed(mirror.arrowList);
        }
        Reload(false);
    }

    /// <summary>The bolts on both rails; the bolt in hand is not counted.</summary>
    public override int arrowCount => arrowList.Count + arrowMirrorList.Count;

    private int CurrentIndex => (weapon as HandCrossbow)?.currentIndex ?? 0;

    public override void Reload(bool clear)
    {
        ownerArrow = maxCount;
        var (loaded, mirrored) = (arrowList.Count, arrowMirrorList.Count);
        if (weapon.currentArrow is { Length: > 0 } hand && hand[0] is { } nocked)
            ReturnArrow(nocked);
        var need = maxCount * PerShot - loaded - mirrored;
        var points = arrowPoint.Count;
        var lastOfSide = points / 2 - 1;
        var mainShare = maxCount * PerShot / 2;
        for (var i = 0; i < need; i++)
        {
            if (MakeArrow() is not { } arrow)
                return;
            if (i < mainShare - loaded)
            {
                Park(arrow, PointAt(arrowList.Count < lastOfSide ? arrowList.Count : lastOfSide));
                arrowList.Push(arrow);
            }
            else
            {
                Park(
                    arrow,
                    PointAt(arrowMirrorList.Count < lastOfSide ? points / 2 + arrowMirrorList.Count : points - 1)
                );
                arrowMirrorList.Push(arrow);
            }
            Settle(arrow);
        }
    }

    public override ArrowBase?[] GetNewArrow(Transform? handPoint)
    {
        var taken = new ArrowBase?[PerShot];
        for (var i = 0; i < taken.Length; i++)
        {
            var (stack, other) = CurrentIndex != 0 ? (arrowMirrorList, arrowList) : (arrowList, arrowMirrorList);
            // An odd load leaves one side a bolt short; the other side's bolt is shot rather than left on its rail.
            if (!stack.TryPop(out var arrow) && !other.TryPop(out arrow))
                continue;
            taken[i] = arrow;
            Hand(arrow, handPoint);
        }
        return taken;
    }

    private Transform? PointAt(int index) => index >= 0 && index < arrowPoint.Count ? arrowPoint[index] : LastPoint();

    private void AddReversed(List<Transform> rail)
    {
        for (var i = rail.Count - 1; i >= 0; i--)
            arrowPoint.Add(rail[i]);
    }
}
