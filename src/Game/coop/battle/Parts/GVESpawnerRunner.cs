namespace FrameWork.Battle;

/// <summary>Runs one spawner of a node: its batches of monsters, one a period, the last one marking it complete.</summary>
public sealed class GVESpawnerRunner : IDisposable
{
    private readonly Routine release;

    public GVEAISpawner gveAISpawner { get; }

    /// <summary>Its last batch has been released.</summary>
    public bool spawnComplete { get; private set; }

    public GVESpawnerRunner(GVEAISpawner spawner)
    {
        gveAISpawner = spawner;
        release = GamePlay.Instance.StartRoutine(Releasing());
    }

    private IEnumerator Releasing()
    {
        var spawner = gveAISpawner;
        var periods = spawner.loop ? spawner.loopCount : 1;
        for (var i = 1; i <= periods; i++)
        {
            var period = Period(i == periods);
            while (period.MoveNext())
                yield return period.Current;
        }
        spawnComplete = true;
    }

    private IEnumerator Period(bool last)
    {
        var spawner = gveAISpawner;
        yield return Wait.Seconds(spawner.delay);
        var registry = BattleController.Instance.GetCtrl<BattleGVEAIController>();
        for (var i = 0; i < spawner.count && spawner.aiList.Count > 0; i++)
        {
            // Every kind that the spawner lists can come: the draw covers the whole list.
            registry?.CreateAI(Rng.Pick(spawner.aiList));
            GameDebug.Log("生成ai");
        }
        if (last)
            spawnComplete = true;
        var rest = spawner.cycle - spawner.delay;
        if (rest > 0)
            yield return Wait.Seconds(rest);
        else
            yield return null;
    }

    public void Dispose() => release.Stop();
}
