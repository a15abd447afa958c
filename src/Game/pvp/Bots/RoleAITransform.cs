namespace FrameWork;

/// <summary>The view of an AI dressed like the player: where its bow, quiver, equipment and skill props hang.</summary>
public class RoleAITransform : AITransform
{
    public Transform? BowPoint;
    public Transform? equipmentRoot;

    [RuntimeOnly]
    public Dictionary<WeaponPartName, Transform> BowPartPoint = [];

    public ArrowBase? rHandArrow;

    /// <summary>The template of the arrow in hand, from which an AI's arrows are made when its weapon names none.</summary>
    public Template? rHandArrowTemplate;
    public SceneObject? jd;
    public SceneObject[] jdArrow = [];
    public SceneObject? hiddenJD;
    public SceneObject? eagle;
    public SceneObject? pvp_hudun;

    /// <summary>Shows or hides the weapon in hand and the quiver on the back.</summary>
    public virtual void ShowWeapon(bool value)
    {
        rHandArrow?.Owner.SetActive(value);
        BowPoint?.Owner.SetActive(value);
        jd?.SetActive(value);
    }
}
