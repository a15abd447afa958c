/*
 * Behaviour-tree leaves for the attacking creatures: standing, walking a route, finding something
 * to strike, striking it, and noticing that nothing is left to strike. The search writes its find
 * to the fighting controller's Target, which the check for a lost target reads on each update.
 * Reach and cooldown come from the creature's zergData, so the search, the check and the strike
 * cast their owner to MonsterModeAI and throw for any other type.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Stands in its idle clip.</summary>
public sealed class Monster_Idle : MAction
{
    public override void OnStart()
    {
        if (View is MonsterAITransform { IdleClip: { } idle })
            Clips.PlayAnim(idle, replace: false, blendTime: 0.2f);
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>Walks its route at the pace of its kind, without stopping to idle at the points.</summary>
public sealed class Monster_Move : RouteMove
{
    /// <summary>
    /// Sets the pace as well as the clip, so both are restored when OnPause calls this on resuming.
    /// </summary>
    public override void SetAnim()
    {
        if (View is MonsterAITransform { MoveClip: { } move })
            Clips.PlayAnim(move, replace: false, blendTime: 0.2f);
        if (ActionOwner is MonsterModeAI creature)
            Legs.SetSpeed(creature.zergData.speed);
    }

    public override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (!paused)
            SetAnim();
    }

    public override void PlayIdleAnim() { }
}

/// <summary>Finds the first fence, then soldier, then the player within its reach; it keeps what it found.</summary>
public sealed class Monster_IfTargetInDistance : MConditional
{
    private IBiology? target;
    /// <summary>
    /// Both lists are filled by the first search that finds them empty and reused until the next
    /// OnStart. Once a list has entries, fences or soldiers that appear later in the run are not
    /// added to it.
    /// </summary>
    public List<Zhalan> zhalans = [];
    public List<AIBase> friends = [];

    public override void OnStart()
    {
        target = null;
        zhalans.Clear();
        friends.Clear();
    }

    public override BehaviourStatus OnUpdate()
    {
        // The negated pattern also rejects a missing Story, which is why Search can use it without
        // a null test.
        if (AIBattle.Story is not { isPreOpenHud: false } || AIBattle.Registry is not { BattleStartFlag: true } cast)
            return Failure;
        // Once something is found, later updates succeed without measuring its distance again.
        Search(cast);
        return Answer(target is not null);
    }

    private void Search(BattleAICtrl cast)
    {
        // The player's role must be present even when a fence or soldier would be chosen.
        if (target is not null || !View.Exists() || AIBattle.PlayerRole is not { } player)
            return;
        if (zhalans.Count == 0)
            foreach (
                var prop in (IEnumerable<FrameWork.Battle.PropItem>?)
                    AIBattle.Story!.GetCtrl<BattlePropsCtrl>()?.propsList.Values
                    ?? []
            )
                if (prop.view.Exists() && prop.view.GetInChildren<Zhalan>() is { } fence)
                    zhalans.Add(fence);
        if (friends.Count == 0)
            friends.AddRange(
                cast.GetAiListByAllNode(ai => ai.AiInfo.aiType == AIType.Friend && !ai.isDead && ai.aiView.Exists())
            );
        var reach = ((MonsterModeAI)ConditionalOwner).zergData.atkDistance;
        var here = View.Transform.Position;
        bool Near(Transform other) => Vector3.Distance(here, other.Position) < reach;
        // Kind goes before nearness, and within a kind the list order decides: with a reach of 5,
        // a fence at 4 is chosen over a soldier at 1. Health and views are tested again because
        // the cached lists may hold entries that have since fallen.
        target =
            zhalans.Find(fence => fence.Exists() && fence.hp > 0 && Near(fence.view))
            ?? (IBiology?)
                friends.Find(friend =>
                    friend.aiView.Exists()
                    && friend.aiView.Owner.IsActive
                    && friend.hp > 0
                    && Near(friend.aiView.Transform)
                )
            ?? (Near(player.view) ? player : null);
        if (target is not null)
            AiCtrl.FightingCtrl!.Target = target;
    }
}

/// <summary>True when it has nothing left to strike: no target, a dead one, or one out of reach. Never mid-blow.</summary>
public sealed class Monster_IfNotHaveTarget : MConditional
{
    public override void OnStart() => AiCtrl.MoveCtrl.StopMove();

    public override BehaviourStatus OnUpdate()
    {
        var creature = (MonsterModeAI)ConditionalOwner;
        if (creature.onAttack)
            return Failure;
        if (AiCtrl.FightingCtrl?.Target is not { } target || target.isDead)
            return Success;
        // A target at exactly atkDistance still counts as in reach, whereas the search asks for
        // strictly less.
        return Answer(Vector3.Distance(View.Transform.Position, target.view.Position) > creature.zergData.atkDistance);
    }
}

/// <summary>Strikes its target at once, then again each time its cooldown has passed after a blow.</summary>
public sealed class Monster_Attack : MAction
{
    private float interval = 2;
    /// <summary>
    /// The largest float exceeds any usual cooldown, so the first update strikes without waiting.
    /// </summary>
    private float timer = float.MaxValue;
    private IBiology? biology;
    private bool onAttack;
    private Routine? attack;

    public override void OnStart()
    {
        // Taken once per run; a change of Foe during the run is not noticed by the test at the end
        // of OnUpdate.
        biology = Foe;
        interval = ((MonsterModeAI)ActionOwner).zergData.atkCD;
        timer = float.MaxValue;
    }

    public override BehaviourStatus OnUpdate()
    {
        if (onAttack)
            return Running;
        // Runs only between blows, because an update during a blow returns above. With a cooldown
        // of 2 and a blow lasting 0.5, blows start a little over 2.5 apart.
        timer += Time.Delta;
        if (timer > interval)
        {
            timer = 0;
            attack = ActionOwner.StartRoutine(Strike());
        }
        // Without a target there is nothing to wait for.
        return biology is null or { isDead: true } ? Success : Running;
    }

    public override void OnEnd()
    {
        attack?.Stop();
        attack = null;
    }

    private IEnumerator Strike()
    {
        onAttack = true;
        // Waits for the creature's own attack routine, whose length thus sets how long the blow
        // lasts.
        yield return ((MonsterModeAI)ActionOwner).AttackTarget();
        onAttack = false;
    }
}
