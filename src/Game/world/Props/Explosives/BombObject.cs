/*
 * Goes off in one of two ways: the plain Bomb answers the event that NPCBomb dispatches, while the
 * named ones play an effect chosen by the caller. Both end in the private Detonate, which hurts
 * the player and the others in reach and destroys the object. The _hasBlasted flag is tested
 * before any effect or sound, so whichever way comes first shuts out the other.
 */
namespace FrameWork;

/// <summary>A remote bomb. Shots do nothing to it; a script or a bomber sets it off.</summary>
public sealed class BombObject : ShootableProp, IBlastSource
{
    private const string NamedLog = PropShow.BlastLog + "  根据指定名字播放特效";
    private const string Sound = "zhishengjibaozha";

    private bool _hasBlasted;

    public float DamageRadius = 10;
    public bool NeedDetonate;

    public BombObject() => m_material = HitMaterial.Can;

    public float Radius { get; set; }
    public bool ShowWave { get; set; }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null) { }

    public override void CreatSound() => MakeNoise(AudioName.Start_Glass, Transform.LocalPosition);

    public void Bomb()
    {
        if (_hasBlasted)
            return;
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Boom(Sound);
        PropShow.Effect(EffectName.Explosion002, Transform.Position);
        Detonate();
    }

    /// <summary>Sets it off with a named effect. An unknown name leaves it as it is.</summary>
    public void Bomb(string bombName)
    {
        GameDebug.Log(NamedLog + bombName);
        BombWith(bombName, 1, haveSound: true);
    }

    public void Bomb(string bombName, float size, bool haveSound)
    {
        GameDebug.Log($"{NamedLog}{bombName}指定大小{size}");
        BombWith(bombName, size, haveSound);
    }

    protected override void Created() => EventCenter.Register(ConstKey.Event_DetonateBombs, Bomb);

    protected override void Destroyed() => EventCenter.Unregister(ConstKey.Event_DetonateBombs, Bomb);

    private void BombWith(string bombName, float size, bool haveSound)
    {
        // The name must match a member of EffectName exactly, case included. This keeps Enum.Parse
        // below from throwing, and a misspelt name leaves the bomb unspent.
        if (_hasBlasted || !Enum.IsDefined(typeof(EffectName), bombName))
            return;
        GameDebug.Log("获取到爆炸特效  开始播放");
        var effect = Enum.Parse<EffectName>(bombName);
        if (haveSound)
            PropShow.Boom(Sound);
        PropShow.Effect(effect, Transform).Resize(size);
        Detonate();
        // The building effects leave smoke as well. Transform can still be used after Detonate,
        // because the object lasts until the frame ends.
        if (effect is EffectName.Exp_jianzhu or EffectName.Exp_jianzhu02)
            PropShow.Effect(EffectName.Smoke_jianzhu, Transform).Resize(size);
    }

    private void Detonate()
    {
        // It is there until the frame ends, and a second bomber may go off before then.
        _hasBlasted = true;
        CountAsBroken();
        CreatSound();
        var blast = new Blast(Transform.Position, DamageRadius, this) { Push = 0 };
        // The player is tested apart from the sweep, and only while alive.
        if (LevelWorld.PlayerRole is { isDead: false } && blast.ReachesPlayer(atRim: true))
            Blast.HurtPlayer();
        blast.Sweep();
        Owner.Destroy();
    }
}
