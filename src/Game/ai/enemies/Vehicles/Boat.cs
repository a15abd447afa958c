/*
 * Repeats a spray effect through one routine that waits 5 to 10 seconds, plays it and starts its
 * successor. UnFreeze starts the cycle, and a driver's death or Dispose stops it; the boat
 * capsizes once its drivers are lost.
 */
namespace Game.Monster.AI;

/// <summary>A speedboat, which throws up spray every few seconds.</summary>
public class Boat(AIInfo aiInfo, Transform? parent) : Watercraft(aiInfo, parent)
{
    private const float Lift = 200;
    private const float ShortestCalm = 5,
        LongestCalm = 10;
    private static readonly Vector3 Spin = new(30, 0, 0);

    private Routine? playEffectCoroutine;

    /// <summary>
    /// A missing player role counts as alive.
    /// </summary>
    private bool IsUnderWay => !isDead && AIBattle.PlayerRole is not { isDead: true };

    public override void UnFreeze()
    {
        base.UnFreeze();
        BoatOnMovePlayEffect();
    }

    public override void BoatOnMovePlayEffect()
    {
        // Stopping first keeps two cycles from running side by side.
        BoatOnMoveStopEffect();
        if (IsUnderWay && !IsWrecked)
            playEffectCoroutine = StartRoutine(PlayBoatMoveEffect(Rng.Range(ShortestCalm, LongestCalm)));
    }

    public override void BoatOnMoveStopEffect()
    {
        playEffectCoroutine?.Stop();
        playEffectCoroutine = null;
    }

    public IEnumerator PlayBoatMoveEffect(float timer)
    {
        yield return Wait.Seconds(timer);
        // Things may have changed during the wait. A frozen boat skips its spray but keeps the
        // cycle going.
        if (IsUnderWay && !isFreeze && aiView.Exists())
            AIBattle.Effects?.Play(EffectName.Shui_KuaiTing_Player, aiView.Transform)?.SetDispear(true);
        // This call stops the very routine that makes it, so it has to come last.
        if (playEffectCoroutine is not null)
            BoatOnMovePlayEffect();
    }

    public override void OnDriverDie(Vector3 obj)
    {
        BoatOnMoveStopEffect();
        if (HasLostItsDrivers)
            Capsize(Lift, Spin);
    }

    public override void Dispose()
    {
        base.Dispose();
        BoatOnMoveStopEffect();
    }
}
