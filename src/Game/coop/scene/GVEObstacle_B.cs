/*
 * Shocks living monsters near the tower when a hit leaves it alive and off cooldown. Init takes
 * the shock timer, cooldown and range from the monster row. Hurt lets the base apply the damage
 * and then calls Strike, which walks the current monsters, shows the ring and starts the cooldown
 * that electricityInCD holds.
 */
namespace FrameWork;

/// <summary>An electric tower: when it is struck, it shocks the monsters around it, then cools down.</summary>
public sealed class GVEObstacle_B(GVEObstacleData data) : GVEObstacle(data)
{
    private const float RingShowTime = 1;

    public float electricityTimer = 10;
    public float electricityCD = 3;
    public float electricityRange = 3;
    public float electricityAddValue = 0.2f;
    public bool electricityInCD;

    public override void Init()
    {
        // This must come first, because it loads the row read below. The base constructor calls
        // Init after the field initialisers have run, so the row replaces those defaults, while
        // electricityAddValue keeps 0.2.
        base.Init();
        electricityTimer = magickaMonsterData.property1;
        electricityCD = magickaMonsterData.property2;
        electricityRange = magickaMonsterData.property3;
    }

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        base.Hurt(attacker, hitMaterial, arrow);
        if (!isDead && !electricityInCD)
            Strike();
    }

    private void Strike()
    {
        if (HasView)
            foreach (var ai in BattleController.Instance.GetCtrl<BattleGVEAIController>()?.curAIList ?? [])
                if (
                    !ai.isDead
                    && ai.aiView.Exists()
                    && Vector3.Distance(ai.aiView!.Transform.Position, view.Position) < electricityRange
                )
                    ai.GetElement<SpecialStateElement>()
                        ?.AddTimerState(SpecialStateID.Shock, electricityTimer, electricityAddValue);
        if (targetView is GVEObstacleView_B { attackObj: { } ring })
        {
            ring.Transform.LocalScale = new Vector3(electricityRange, 1, electricityRange);
            ring.SetActive(true);
            Schedule.After(
                RingShowTime,
                () =>
                {
                    if (ring.Exists())
                        ring.SetActive(false);
                }
            );
        }
        // The cooldown starts even when no monster was in range.
        electricityInCD = true;
        Schedule.After(electricityCD, () => electricityInCD = false);
    }
}
