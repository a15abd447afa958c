namespace FrameWork;

/// <summary>The crystal: its fall loses the battle. Its hit points come from the level.</summary>
public sealed class GVECrystal(GVEObstacleData data) : GVETarget(data)
{
    private const float ShockWaveTime = 1.05f;

    public override void Init()
    {
        maxHp = BattleGVEController.Mode.gveLevel?.targetHP ?? 0;
        base.Init();
    }

    public override void ChangeHp(float value)
    {
        base.ChangeHp(value);
        EventCenter.Dispatch(ConstKey.Event_GVE_TargetHpChanged, hp);
    }

    /// <summary>A node that clears the field: a shock wave, and every living monster dies at once.</summary>
    public void KillAllAI()
    {
        if (targetView is GVECrystalView { shockWave: { } wave })
        {
            wave.SetActive(true);
            Schedule.After(
                ShockWaveTime,
                () =>
                {
                    if (wave.Exists())
                        wave.SetActive(false);
                }
            );
        }
        foreach (var ai in BattleController.Instance.GetCtrl<BattleGVEAIController>()?.curAIList.ToArray() ?? [])
            if (!ai.isDead && ai is Game.Monster.AI.GVEAIBase monster)
                monster.ForceDie();
    }
}
