/*
 * Summons the AIs listed in beSummonerUIDs, ties each to this one by a line once its view has
 * loaded, and then sends the order to fight. A death event puts a summon into deadSummons and
 * destroys its line; RemoveCurSummon takes it out of curSummons at the end of the frame and calls
 * OnBeSummonerAllDead when none is left. The constructor registers for deaths, so OnBeforeDie and
 * Dispose unregister.
 */
namespace FrameWork;

/// <summary>Calls other AIs of the level into the battle, tied to it by lines, and takes them along when it dies.</summary>
public class AISummonerBase : HumanAttacker
{
    private const string LineNode = "Line_YLRtoYB";

    public List<AIBase> curSummons = [];
    public List<AIBase> deadSummons = [];
    public Dictionary<AIBase, SceneObject> lineDic = [];
    public bool beSummonerisEmpty = true;
    public bool isFirstSummon = true;

    public AISummonerBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) =>
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);

    public void Summon()
    {
        if (!AiInfo.isSummoner)
            return;
        foreach (var uid in AiInfo.beSummonerUIDs ?? [])
        {
            if (AIBattle.Registry?.SummonAI(uid) is not { } summon)
                continue;
            curSummons.Add(summon);
            // A line needs the chest points of both views, so for a summon that is still loading
            // the drawing waits for its load event.
            if (summon.aiView.Exists())
                DrawLine(summon.aiView);
            else
                summon.OnLoadTransComplete += DrawLine;
        }
        beSummonerisEmpty = isFirstSummon = false;
    }

    public virtual void DrawLine(AITransform ai)
    {
        // Without a view or a line pattern of its own the summoner draws nothing, but the order to
        // fight below still goes out.
        if (aiView.Exists() && aiView.Transform.FindDescendant(LineNode) is { } pattern)
        {
            var line = pattern.Owner.Instantiate();
            line.SetActive(true);
            var beam = line.Require<LineRendererHelper>();
            (beam.startTrans, beam.endTrans) = (aiView.GetChestPoint(), ai.GetChestPoint());
            lineDic[ai.parent] = line;
            AIBattle.Drop(line);
        }
        StartRoutine(OrderToFight());
    }

    // A newcomer listens for orders only once its tree has taken a step.
    private IEnumerator OrderToFight()
    {
        yield return null;
        yield return null;
        EventCenter.Dispatch<AIBase>(ConstKey.Event_AI_Fight, this);
    }

    public void OnAiDead(AIBase ai, IHitObject? hit, KillWayInfo[] ways)
    {
        if (curSummons.Contains(ai))
        {
            deadSummons.Add(ai);
            if (lineDic.Remove(ai, out var line))
                line.Destroy();
        }
        StartRoutine(RemoveCurSummon());
    }

    public IEnumerator RemoveCurSummon()
    {
        yield return Wait.EndOfFrame;
        // Two that die in one frame are removed together; if a third lives, deadSummons keeps
        // their entries until the list is empty.
        curSummons.RemoveAll(deadSummons.Contains);
        if (curSummons.Count > 0)
            yield break;
        OnBeSummonerAllDead();
        deadSummons.Clear();
    }

    /// <summary>
    /// An override must bear repeated calls: when the last two die in one frame, each death starts
    /// a RemoveCurSummon and both find the list empty.
    /// </summary>
    public virtual void OnBeSummonerAllDead() => beSummonerisEmpty = true;

    public virtual void ClearCurSummons()
    {
        // One that died in this frame is still listed.
        foreach (var summon in curSummons.ToArray())
            if (!summon.isDead)
                summon.BeDead();
        curSummons.Clear();
    }

    public override void OnBeforeDie()
    {
        // Comes before the unregistering, so that OnAiDead can still remove the lines of the
        // summons that die here.
        ClearCurSummons();
        StopCountingDeaths();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Covers a summoner that is disposed of without having died.
        StopCountingDeaths();
    }

    private void StopCountingDeaths() =>
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);
}
