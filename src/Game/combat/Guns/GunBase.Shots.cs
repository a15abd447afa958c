namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    private const float Range = 1000;
    private static readonly LayerMask Cover = LayerMask.Of(Layers.Building, Layers.Shield, Layers.Ground);

    private readonly List<RayHit> _hits = [];

    /// <summary>The AIs that the latest shot will kill.</summary>
    public List<AIBase> preDeadList { get; } = [];

    /// <summary>Whether the latest shot met something explosive.</summary>
    public bool isBomb { get; set; }

    /// <summary>Keeps the nearest part of each AI that a ray passes through.</summary>
    public static void RemoveRepetHit(BulletInfo[] infos)
    {
        foreach (var info in infos)
            for (var i = 1; i < info.targets.Count; i++)
                if (RepeatsEarlierHit(info.targets, i))
                {
                    info.targets.RemoveAt(i);
                    info.raycastHits.RemoveAt(i--);
                }
    }

    /// <summary>Whether a shot through this point would hit a friend, which the battle is then told.</summary>
    public bool JudgeAttackFriend(Vector2 screenOffset)
    {
        if (Battle.Rules.ShotsPassFriends || !JudgeRaycastHit(AimThrough(screenOffset)).targets.Exists(IsFriend))
            return false;
        EventCenter.Dispatch("Event_PlayerAttackFriend");
        return true;
    }

    public virtual void FireBullet(Vector2 screenOffset) { }

    public void FireSingleBullet(Vector3 dir) => FireBullets([dir]);

    /// <summary>Settles at once what each ray hits. The hits arrive with their tracers, or in the last shot's cinematic.</summary>
    public virtual void FireBullets(Vector3[] dirs)
    {
        preDeadList.Clear();
        isBomb = false;
        var infos = Array.ConvertAll(dirs, JudgeRaycastHit);
        RemoveRepetHit(infos);
        if (Story != null && JudgeLastBullet(infos) && FireLastBullt(infos))
            return;
        role.AddBuff(BuffID.GunFireEffect);
        BulletInfoTakeEffect(infos);
        role.RemoveBuff(BuffID.GunFireEffect);
    }

    /// <summary>Collects what lies along a ray from the eye, nearest first, as far as the first cover.</summary>
    public BulletInfo JudgeRaycastHit(Vector3 dir)
    {
        var origin = Eye.Transform.Position;
        var info = new BulletInfo(new Bullet(role, 1, dir, WeaponInfo.type)) { endPoint = origin + dir * Range };
        var rules = Battle.Rules;
        var passFriends = rules.ShotsPassFriends;
        var stopInFirst = rules.ShotStopsInFirstBody(WeaponInfo.type);
        foreach (var hit in PhysicsQuery.RaycastAll(new Ray(origin, dir), Range, Util.HitLayer, into: _hits))
        {
            if ((hit.Collider.Get<IHitObject>() ?? Obstacle.Of(hit.Collider)) is { } target)
            {
                if (passFriends && IsFriend(target))
                    continue;
                info.targets.Add(target);
                info.raycastHits.Add(hit);
                if (stopInFirst)
                    break;
            }
            if (Cover.Contains(hit.Collider.Owner.Layer))
            {
                info.endPoint = hit.Point;
                break;
            }
        }
        return info;
    }

    /// <summary>Predicts the shot's kills, and asks the story whether it is the last.</summary>
    public bool JudgeLastBullet(BulletInfo[] infos)
    {
        foreach (var info in infos)
            for (var i = 0; i < info.targets.Count; i++)
                PredictHit(info, i);
        EventCenter.Dispatch("Event_AI_OnceKillNum", preDeadList.Count);
        EventCenter.Dispatch("Event_PlayerShot");
        return Story?.JudegeLastArrow(infos) ?? false;
    }

    protected Vector3 AimThrough(Vector2 screenPoint) => Eye.ScreenPointToRay(screenPoint).Direction;

    private static bool IsFriend(IHitObject target) =>
        target is HumanParticalBase { aiBase.AiInfo.aiType: AIType.Friend };

    private static bool RepeatsEarlierHit(List<IHitObject> targets, int index)
    {
        if (targets[index] is not HumanParticalBase { aiBase: { } ai } part)
            return false;
        for (var i = 0; i < index; i++)
        {
            if (targets[i] is not HumanParticalBase earlier || earlier.aiBase != ai)
                continue;
            if (part is not AnimalParticalBase)
                return true;
            if (earlier is not AnimalParticalBase animal)
                continue;
            // An animal shot through the body into the head counts as shot in the head.
            if (part.hitMaterial == HitMaterial.Head)
                animal.IsToTarget();
            return true;
        }
        return false;
    }

    private void PredictHit(BulletInfo info, int index)
    {
        var target = info.targets[index];
        if (target is not AIPart { aiBase: { isDead: false } ai })
        {
            isBomb |= target is ExplosiveObject;
            return;
        }
        var killed = ai.PreChangeHp(target.hitMaterial, info.bullet);
        if (ai.preHP == 0 && !preDeadList.Contains(ai))
            preDeadList.Add(ai);
        if (!killed)
            return;
        if (ai.JudgeLaterArrow(info.bullet, info))
            (info.isLastArrow, info.lastIndex) = (true, index);
        info.targetAIs.Add(ai);
    }
}
