namespace FrameWork;

/// <summary>The object of one part of a bow-class weapon: a quiver, a muffler, a dart holder or an arrow.</summary>
public class WeaponPartObj : Component
{
    public WeaponPartName partName;

    /// <summary>Where the part holds things, such as the arrows in a quiver.</summary>
    public List<Transform> points = [];

    [RuntimeOnly]
    public WeaponPartInfo? info { get; protected set; }

    public virtual void Init(WeaponPartInfo info, params object[] args)
    {
        this.info = info;
        partName = info.partID;
    }
}
