/*
 * Keeps an AI's death, view and health state in public fields; both hit checks answer false.
 */
namespace FrameWork;

public class AIBase
{
    public bool isDead;
    public AIView aiView = null!;
    public AIInfo AiInfo = new();
    public float preHP;

    public bool PreChangeHp(HitMaterial part, IArrow? arrow) => false;

    public bool JudgeLaterArrow(IAttackObject attackObject, BulletInfo info) => false;
}
