using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Missions;

/// <summary>
/// Notes the moments of a boss's fight that a strip of pictures should show: his entry, each attack that opens a weak
/// point, each hit that reaches him, and his death. It only listens; the bot reads the moments between frames.
/// </summary>
internal sealed class BossMoments : IDisposable
{
    private const int MostOfAKind = 3;

    private readonly Queue<string> _due = [];
    private readonly Dictionary<string, int> _counts = [];
    private readonly HashSet<Transform> _openPoints = [];
    private bool _entered;

    public BossMoments()
    {
        EventCenter.Register<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, OnHurt);
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDead);
    }

    private static IEnumerable<AIBase> Bosses =>
        BattlePVEController
            .Mode?.GetCtrl<BattleAICtrl>()
            ?.GetNowNodeAIList(ai => ai.AiInfo.isHpBoss && ai.aiView.Exists(), usePool: false)
        ?? [];

    /// <summary>The next moment to picture, if one has come.</summary>
    public string? Next()
    {
        var bosses = Bosses.ToList();
        if (!_entered && bosses.Count > 0)
        {
            _entered = true;
            Note("boss-entry");
        }
        foreach (var node in BreakableTipIconController.Targets)
            if (node.Exists() && bosses.Exists(boss => node.IsWithin(boss.aiView.Transform)) && _openPoints.Add(node))
                Note("boss-attack");
        _openPoints.RemoveWhere(node => !BreakableTipIconController.Targets.Contains(node));
        return _due.TryDequeue(out var moment) ? moment : null;
    }

    public void Dispose()
    {
        EventCenter.Unregister<IHitObject?, AIBase, IAttackObject?>(ConstKey.Event_AiBeHurt, OnHurt);
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDead);
    }

    private void OnHurt(IHitObject? part, AIBase ai, IAttackObject? attacker)
    {
        if (ai is { AiInfo.isHpBoss: true })
            Note("boss-hit");
    }

    private void OnDead(AIBase ai, IHitObject? part, KillWayInfo[] ways)
    {
        if (ai is { AiInfo.isHpBoss: true })
            Note("boss-death");
    }

    private void Note(string kind)
    {
        var count = _counts[kind] = _counts.GetValueOrDefault(kind) + 1;
        if (count <= MostOfAKind)
            _due.Enqueue(count == 1 ? kind : $"{kind}{count}");
    }
}
