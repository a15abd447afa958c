/*
 * Describes one weapon through plain fields that callers fill in, beside methods that answer with
 * constants whatever those fields hold. Damage is 0, while the times, the zoom and the arrow count
 * are 1, so dividing by those cannot hit zero.
 */
namespace FrameWork;

public class WeaponInfo : IGoodObject
{
    public string name { get; set; } = "";
    public int weaponID = 0;
    public bool showTimeLine = false;
    public OwnState owenState;

    public bool CheckNeedDownload() => false;

    public void GetObjDirect(long count) { }

    public float GetDamage() => 0;

    public string icon => "";
    public string describe => "";
    public int ID;

    public void GetObjDirect(long count, bool maxWeapon) { }

    public WeaponType type;
    /// <summary>
    /// Holds at most one entry for each part name, unlike the list below.
    /// </summary>
    public Dictionary<WeaponPartName, WeaponPartInfo> partInfo = [];
    public List<WeaponPartData> SelfPartData = [];

    public float GetDrawFullTime() => 1;

    public float CancelTime() => 1;

    public float GetShotInterval() => 1;

    public float GetTrueZoom() => 1;

    public float GetReloadTime() => 1;

    public int GetMaxArrow() => 1;

    public bool IsContainSilencer() => false;
}
