namespace FrameWork;

/// <summary>Carries an animal's leap at the player, who dies if it arrives.</summary>
public abstract class PounceFly : Component
{
    private const float Fatal = 100;

    protected bool attack;
    protected Transform? target;
    protected Action? playAnima;
    private float speed;

    /// <param name="callback">Plays the strike, when the animal is nearly there.</param>
    public virtual void Attack(Transform target, float speed, Action callback)
    {
        (this.target, this.speed, attack) = (target, speed, true);
        playAnima += callback;
    }

    /// <summary>Takes a frame's step, and gives the distance that is left.</summary>
    protected float Approach(Vector3 aim)
    {
        Transform.Position = Vectors.MoveTowards(Transform.Position, aim, speed * Time.Delta);
        return Vector3.Distance(Transform.Position, aim);
    }

    protected void Land()
    {
        attack = false;
        if (!AIBattle.IsLastShot)
            AIBattle.PlayerRole?.ChangeHp(Fatal);
    }
}

/// <summary>An eagle's dive, which follows the player's head.</summary>
public sealed class EagleAttackFly : PounceFly
{
    public const float HeadHeight = 1.8f;

    private const float StrikeDistance = 3;
    private const float LandingDistance = 0.3f;

    /// <summary>Ends the dive for good.</summary>
    public bool stop;

    protected override void Update()
    {
        if (!attack || stop || !target.Exists())
            return;
        var left = Approach(target.Position + Vector3.Up * HeadHeight);
        if (left <= StrikeDistance)
            playAnima?.Invoke();
        if (left <= LandingDistance)
            Land();
    }
}

/// <summary>A shark's lunge, level through the water to where the player was.</summary>
public sealed class SharkAttackFly : PounceFly
{
    private Vector3 targetPos;
    private bool playAni;

    /// <summary>How far away it rears up, and how far away it bites.</summary>
    public float attackDis = 5,
        dieDis = 1;

    /// <summary>The spray round its fin.</summary>
    public Transform shuihua = null!;

    public override void Attack(Transform target, float speed, Action callback)
    {
        base.Attack(target, speed, callback);
        (targetPos, playAni) = (target.Position with { Y = Transform.Position.Y }, false);
    }

    protected override void Update()
    {
        if (!attack)
            return;
        var left = Approach(targetPos);
        if (left <= attackDis && !playAni)
        {
            playAni = true;
            shuihua.Owner.SetActive(false);
            playAnima?.Invoke();
        }
        if (left <= dieDis)
            Land();
    }

    protected override void LateUpdate() => shuihua.EulerAngles = Vector3.Up * shuihua.EulerAngles.Y;
}
