namespace FrameWork.GVEMagicka;

/// <summary>Counts, once a second of a co-op battle, the living monsters near the crystal.</summary>
public sealed class CrystalWatch(float radius)
{
    public const float Period = 1;

    private float timers;

    /// <summary>The count when a check fell due in this step, else none.</summary>
    public int? Step(float seconds)
    {
        if (BattleController.Instance?.GetCtrl<BattleGVEAIController>() is not { } registry)
            return null;
        timers += seconds;
        if (timers <= Period)
            return null;
        timers = 0;
        return registry.CheckAroundAI(radius);
    }
}
