using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// The effect switchboard on a co-op monster's body: fire, paralysis, blasts, rage, charges, the laser that follows
/// its end point and the big laser with its flying ball. A switch whose object the body lacks does nothing.
/// </summary>
public class GVEEffectPlay : Component
{
    private const float ChargeScale = 0.7f;
    private const float LaserLength = 26;
    private const float CorrectedLaserLength = 10;
    private const float BigLaserLength = 20;
    private const float LaserLift = 3;
    private const float LaserShortfall = 2;
    private const float BallFlight = 1;
    private const float BallGrowth = 3;
    private const float BallScale = 7;

    public SceneObject? fire,
        thunder,
        exp,
        expxl,
        rage,
        rageWave;
    public Transform? laser,
        laserSpark,
        laserEnd,
        bigLaser,
        bigLaserSpark,
        bigLaserEnd;
    public SceneObject? laserXuli1,
        laserXuli2,
        chongfeng,
        whirlwind,
        duantou,
        huixie;

    [RuntimeOnly]
    public Transform? laserEndPoint;

    [RuntimeOnly]
    public SceneObject? laserBall;

    [RuntimeOnly]
    public Vector3 temp;

    private Tween? ballTween,
        ballSizeTween,
        expXLTween;

    public void ActiveFire(bool active) => fire?.SetActive(active);

    public void Paralysis(bool active) => thunder?.SetActive(active);

    public void Explode(bool active) => exp?.SetActive(active);

    public void ActiveRage(bool active) => rage?.SetActive(active);

    public void ActiveRageWave(bool active) => rageWave?.SetActive(active);

    public void ActiveHuiXue(bool active) => huixie?.SetActive(active);

    public void ActiveBlood(bool active) => duantou?.SetActive(active);

    public void ActiveXL1(bool active) => Required(laserXuli1, nameof(laserXuli1))?.SetActive(active);

    public void ActiveXL2(bool active) => Required(laserXuli2, nameof(laserXuli2))?.SetActive(active);

    public void ActiveCF(bool active) => Required(chongfeng, nameof(chongfeng))?.SetActive(active);

    public void ActiveWhirlwind(bool active) => Required(whirlwind, nameof(whirlwind))?.SetActive(active);

    /// <summary>The charge of a blast, which swells while it builds.</summary>
    public void ActiveExpXL(bool active, float time)
    {
        if (expxl is not null)
        {
            expxl.SetActive(active);
            if (active)
            {
                expXLTween?.Kill();
                expXLTween = expxl.Transform.TweenScale(ChargeScale, time);
                return;
            }
        }
        expXLTween?.Kill();
        expXLTween = null;
    }

    /// <summary>Aims the laser at the end point every frame until it is given none.</summary>
    public void ActiveLaser(Transform? endPoint)
    {
        laserEndPoint = endPoint;
        var on = endPoint is not null;
        Required(laser, nameof(laser))?.Owner.SetActive(on);
        Required(laserSpark, nameof(laserSpark))?.Owner.SetActive(on);
        laserEnd?.Owner.SetActive(on);
    }

    /// <summary>On, a ball leaves the muzzle for the beam's end and swells there; off, it bursts where it is.</summary>
    public void ActiveBigLaser(bool active)
    {
        Required(bigLaser, nameof(bigLaser))?.Owner.SetActive(active);
        Required(bigLaserSpark, nameof(bigLaserSpark))?.Owner.SetActive(active);
        if (active)
        {
            LaunchBall();
            return;
        }
        if (laserBall is null)
            return;
        if (exp is not null)
            exp.Transform.Position = laserBall.Transform.Position;
        KillBall();
    }

    private void LaunchBall()
    {
        if (bigLaser is null || Required(bigLaserEnd, nameof(bigLaserEnd)) is not { } end)
            return;
        KillBall();
        var ball = end.Owner.Instantiate();
        ball.SetActive(true);
        ball.Transform.SetParent(null);
        ball.Transform.Position = bigLaser.Position;
        laserBall = ball;
        ballTween = ball
            .Transform.TweenMove(end.Position, BallFlight)
            .OnComplete(() =>
            {
                if (laserBall.Exists())
                    ballSizeTween = laserBall!.Transform.TweenScale(BallScale, BallGrowth);
            });
    }

    private void KillBall()
    {
        ballTween?.Kill();
        ballSizeTween?.Kill();
        (ballTween, ballSizeTween) = (null, null);
        laserBall?.Destroy();
        laserBall = null;
    }

    protected override void LateUpdate()
    {
        if (laserEndPoint.Exists() && laser is not null && laserSpark is not null)
            AimLaser(laserEndPoint!.Position);
        if (laserBall.Exists() && bigLaser is not null && bigLaserSpark is not null)
        {
            var ball = laserBall!.Transform.Position;
            bigLaserSpark.LookAt(ball);
            bigLaser.LookAt(ball);
            bigLaser.LocalScale = new Vector3(1, 1, Vector3.Distance(bigLaser.Position, ball) / BigLaserLength);
        }
    }

    // With an impact to show, the beam stops a little above and short of the end point, where the impact sits.
    private void AimLaser(Vector3 end)
    {
        laserSpark!.LookAt(end);
        laser!.LookAt(end);
        laser.LocalScale = new Vector3(1, 1, Vector3.Distance(laser.Position, end) / LaserLength);
        if (laserEnd is null)
            return;
        var raised = end + LaserLift * Vector3.UnitY;
        var back = laser.Position - raised;
        var towardsMuzzle = back.Length() > 0.00001f ? Vector3.Normalize(back) : Vector3.Zero;
        temp = raised + LaserShortfall * towardsMuzzle;
        laserSpark.LookAt(temp);
        laser.LookAt(temp);
        laser.LocalScale = new Vector3(1, 1, Vector3.Distance(laser.Position, temp) / CorrectedLaserLength);
        laserEnd.Position = temp;
    }

    protected override void Destroyed() => KillBall();

    private T? Required<T>(T? part, string name)
        where T : class
    {
        if (part is null)
            Log.Error($"The monster body {Owner.Name} has no {name} for its effect.");
        return part;
    }
}

/// <summary>The turret's muzzle and its beam from muzzle to target.</summary>
public sealed class GVEEffectPlay_PaoTai : GVEEffectPlay
{
    public Transform? point;
    public SceneObject? EffectHit,
        EffectLine,
        EffectFrom;
}

/// <summary>The banner zombie's flag, which has its own animator beside the body's.</summary>
public sealed class GVEEffectPlay_Zoombie02 : GVEEffectPlay
{
    public Animator? flagAnimator;
}

/// <summary>The shield boss's cannon charges, shield, shield burst, shield-shot muzzles and their flashes.</summary>
public sealed class RouDunEffetPlay : GVEEffectPlay
{
    public SceneObject? zuoXuLi,
        YouXuLi,
        Dun,
        DunExp;
    public Transform? DunZuoPoint,
        DunYouPoint;
    public SceneObject? ZuoPaoEffect,
        YouPaoEffect;
}
