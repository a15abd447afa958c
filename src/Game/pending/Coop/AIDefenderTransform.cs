/*
 * Gathers a defender's scene references; each starts null, so check before use.
 */
namespace Game.Monster.AI;

public class AIDefenderTransform : AITransform
{
    public Transform? eagleParent;
    public SceneObject? ArrowRain_Bow,
        ArrowRain_Arrow,
        ArrowRain_Effect,
        Knife;
    public TrailRenderer? GVE_ArrowRainTrailer;
}
