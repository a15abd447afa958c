using FrameWork.Battle.Hunt;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The view of a duel's animal: its prey row, its hit zones and the rings around its vital ones.</summary>
public class HuntAITransform : AITransform
{
    public List<HuntAnimalPart> AnimalParts { get; private set; } = [];
    public AnimationClip? AniDeath;
    public List<AnimationClip> AniIdles = [];

    /// <summary>The focus zoom of the hit close-up, by the length of the shot.</summary>
    public Curve? HitFocusCurve;

    [RuntimeOnly]
    public HuntingPrey? HuntingPrey { get; private set; }

    public override void Init(AIBase parent)
    {
        base.Init(parent);
        // The zones are known from the start, so that a rival who aims the moment the animal is in finds its heart.
        AnimalParts = [];
        foreach (var zone in GetAllInChildren<HuntAnimalPart>(includeInactive: true))
            zone.Bind(this);
        HuntingPrey = DataMgr.Instance.GetSqlService<HuntingPrey>().tableList.Find(row => row.ID == parent.AiInfo.ID);
        GameDebug.Log($"HuntAiTransform Init AI={parent.AiInfo.ID}");
        if (HuntingPrey is { } prey)
            parent.hp = parent.MaxHp = prey.HP;
        parent.ignoreHurtAnim = true;
    }

    public override void Destroy()
    {
        base.Destroy();
        AnimalParts = [];
    }

    public void RegistPart(HuntAnimalPart part)
    {
        if (!AnimalParts.Contains(part))
            AnimalParts.Add(part);
    }

    /// <summary>The ring of a shot along <paramref name="dir"/> through <paramref name="point"/>.</summary>
    public float CalcRing(HuntAnimalPart part, Vector3 point, Vector3 dir) =>
        HuntingPrey is { } prey ? HuntScoring.Ring(prey, point, dir, RedZones()) : 0;

    /// <summary>The ring of a point, measured straight to the zone's own centre or to the nearest red zone.</summary>
    public float CalcRing(HuntAnimalPart part, Vector3 point)
    {
        if (HuntingPrey is not { } prey)
            return 0;
        if (part.ScoreCenter?.Get<HuntAnimalPart>() is { } centre)
            return HuntScoring.Ring(prey, point, Vector3.Zero, [(centre.PartType, centre.Transform.Position)]);
        return HuntScoring.Ring(prey, point, Vector3.Zero, RedZones());
    }

    public (float kill, float precision, float ring, float damage) CalcScore(
        HunterWeaponData data,
        float weapon_damage,
        float damage,
        float ring,
        float scorePercent
    )
    {
        var (kill, precision) = HuntScoring.Scores(data, weapon_damage, HuntingPrey, ring, scorePercent);
        return (kill, precision, ring, damage);
    }

    public float GetDamagePrecent(HuntAnimalPart? part, HuntingPrey? prey) =>
        part is null ? 0 : HuntScoring.DamageShare(prey ?? HuntingPrey, part.PartLevel);

    public string? RandIdleAnim() => AniIdles.Count == 0 ? null : Rng.Pick(AniIdles).Name;

    public void PlayDieAnim(bool left)
    {
        if (AniDeath is { } clip)
            parent.AiCtrl?.AnimCtrl.PlayAnim(clip.Name, replace: false, blendTime: 0.2f);
    }

    public void BackMeshCollider() => AnimalParts.ForEach(part => part.BackMeshCollider());

    private IEnumerable<(E_BodyPort, Vector3)> RedZones() =>
        AnimalParts
            .Where(zone => zone.PartLevel == E_PartLevel.Red)
            .Select(zone => (zone.PartType, zone.Transform.Position));
}
