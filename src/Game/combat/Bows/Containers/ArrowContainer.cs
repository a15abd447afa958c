namespace FrameWork;

/// <summary>
/// The magazine of a bow-class weapon: the loaded arrows as stacks parked on visible points, the pool they come from
/// and go back to, and the count of shots left that the HUD shows.
/// </summary>
public class ArrowContainer : IArrowContainer
{
    public readonly List<Transform> arrowPoint = [];
    public readonly Stack<ArrowBase> arrowList = [];

    /// <summary>The loaded bolts of the mirror crossbow; empty for the other kinds.</summary>
    public readonly Stack<ArrowBase> arrowMirrorList = [];

    public ArrowContainer(Weapon weapon, WeaponPartObj?[] parts)
    {
        this.weapon = weapon;
        owner = weapon.owner;
        arrInfo = weapon.info.partInfo.GetValueOrDefault(WeaponPartName.Arrow);
        arrowPool = new ArrowPool(ArrowTemplate(weapon.info, arrInfo) ?? weapon.arrowTemplate);
        // A load of no arrows would have the weapon refill and take again for ever.
        maxCount = ownerArrow = Math.Max(1, MaxArrowOf(owner, weapon.info));
    }

    /// <summary>The shot counter that the HUD shows.</summary>
    public int ownerArrow { get; protected set; }
    public IRole? owner { get; }
    public Weapon weapon { get; }

    /// <summary>Shots in a full load.</summary>
    public int maxCount { get; protected set; }
    public ArrowPool arrowPool { get; }
    public WeaponPartInfo? arrInfo { get; }

    /// <summary>Arrows taken together for one shot; never fewer than one.</summary>
    protected int PerShot => Math.Max(1, weapon.ArrowCountOnece);

    /// <summary>Shots left, counting the one in hand.</summary>
    public virtual int arrowCount => arrowList.Count / PerShot + (HandHoldsArrow() ? 1 : 0);

    /// <summary>The template of a weapon's arrows: its arrow part's, at the part's level or the first.</summary>
    public static Template? ArrowTemplate(WeaponInfo info, WeaponPartInfo? part) =>
        part is null ? null : WeaponParts.Template(info, part);

    public virtual void Reload(bool clear)
    {
        if (clear)
            while (arrowList.TryPop(out var loaded))
                ReturnArrow(loaded);
        ownerArrow = maxCount;
        var (loadedCount, mirrored) = (arrowList.Count, arrowMirrorList.Count);
        if (weapon.currentArrow is { Length: > 0 } hand && hand[0] is { isFire: false } nocked && nocked.Exists())
        {
            ReturnArrow(nocked);
            hand[0] = null;
        }
        var need = maxCount * PerShot - loadedCount - mirrored;
        for (var i = 0; i < need; i++)
        {
            if (MakeArrow() is not { } arrow)
                return;
            var point = arrowList.Count < arrowPoint.Count ? arrowPoint[arrowList.Count] : LastPoint();
            if (arrowList.Count >= arrowPoint.Count)
                GameDebug.LogError("arr.ResetBBProp");
            Park(arrow, point);
            arrow.ResetBBProp();
            arrowList.Push(arrow);
            Settle(arrow);
        }
    }

    public virtual ArrowBase?[] GetNewArrow(Transform? handPoint)
    {
        var taken = new ArrowBase?[PerShot];
        for (var i = 0; i < taken.Length; i++)
            if (arrowList.TryPop(out var arrow))
            {
                taken[i] = arrow;
                Hand(arrow, handPoint);
                arrow.ResetBBProp();
            }
        return taken;
    }

    /// <summary>Puts an arrow that is already in hand on the hand's point again, as one just taken would be.</summary>
    public static void Rehand(ArrowBase? arrow, Transform? handPoint)
    {
        if (arrow.Exists() && handPoint.Exists())
        {
            Util.SetParentZero(arrow!.Transform, handPoint);
            arrow.Owner.SetActive(true);
            arrow.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Two more darts, straight from the pool, that no stack holds.</summary>
    public ArrowBase[] Add2Arrow()
    {
        var extra = new List<ArrowBase>(2);
        for (var i = 0; i < 2; i++)
        {
            if (MakeArrow() is not { } arrow)
                break;
            Util.SetLayer(arrow.Transform, Layers.Player, true);
            arrow.ToShot();
            Park(arrow, LastPoint());
            arrow.Owner.SetActive(true);
            arrow.Owner.Name = i.ToString(Util.Culture);
            arrow.Transform.LocalScale = Vector3.One;
            extra.Add(arrow);
        }
        return [.. extra];
    }

    /// <summary>The HUD's count after a shot, or filled after a reload.</summary>
    public int GetArrowAfterFire(bool isReload)
    {
        if (isReload)
            return ownerArrow = maxCount;
        if (ownerArrow > 0)
            ownerArrow--;
        return ownerArrow;
    }

    public int GetCurrentArrowCount() => arrowList.Count + (weapon is HandCrossbow ? arrowMirrorList.Count : 0);

    public void ReturnCurrentArrow()
    {
        foreach (var arrow in weapon.currentArrow ?? [])
            if (arrow != null)
                ReturnArrow(arrow);
        weapon.currentArrow = null;
    }

    public void ReturnAllArrow()
    {
        while (arrowList.TryPop(out var arrow))
            GiveBack(arrow);
        while (arrowMirrorList.TryPop(out var arrow))
            GiveBack(arrow);
    }

    public virtual void RemoveAllArrow()
    {
        ReturnAllArrow();
        arrowPool.ClearObject(true);
        arrowList.Clear();
        arrowMirrorList.Clear();
    }

    public virtual void ReturnArrow(IArrow arrow)
    {
        if (arrow is not ArrowBase returned)
            return;
        returned.ResetBBProp();
        returned.ReturnArrow(arrowPool);
    }

    protected static int MaxArrowOf(IRole? owner, WeaponInfo info) =>
        owner?.battleRoleInfo is PVPBattleRoleInfo stats ? stats.GetMaxArrow() : info.GetMaxArrow();

    protected ArrowBase? MakeArrow()
    {
        if (arrInfo is null || arrowPool.GetObject() is not { } arrow)
            return null;
        arrow.Init(arrInfo, this, weapon);
        arrow.Owner.SetActive(true);
        return arrow;
    }

    protected void Hand(ArrowBase arrow, Transform? handPoint)
    {
        arrow.owner = owner;
        // The hand is gone once the battle has been left while the draw still played.
        if (handPoint.Exists())
            Util.SetParentZero(arrow.Transform, handPoint);
        arrow.Owner.SetActive(true);
        arrow.Transform.LocalScale = Vector3.One;
    }

    // A weapon without points keeps its loaded arrows out of sight on itself.
    // A reload that ends after its weapon or quiver was taken away has no point left to fill, and parks nothing.
    protected void Park(ArrowBase arrow, Transform? point)
    {
        var holder = point ?? weapon.Transform;
        if (!holder.Exists())
        {
            arrow.Owner.SetActive(false);
            return;
        }
        Util.SetParentZero(arrow.Transform, holder);
        if (point is null)
            arrow.Owner.SetActive(false);
    }

    protected static void Settle(ArrowBase arrow)
    {
        Util.SetLayer(arrow.Transform, Layers.Player, true);
        arrow.ToShot();
        arrow.Transform.LocalScale = Vector3.One;
    }

    protected Transform? LastPoint() => arrowPoint.Count > 0 ? arrowPoint[^1] : null;

    private bool HandHoldsArrow() => weapon.currentArrow is { } hand && Array.Exists(hand, arrow => arrow != null);

    private void GiveBack(ArrowBase arrow)
    {
        if (!arrow.Exists())
            return;
        arrow.ResetBBProp();
        arrow.ReturnArrow(arrowPool);
    }
}
