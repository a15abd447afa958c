/*
 * Runs one launcher shot as a timed routine: aim and warn, fire, then reload with a second rocket.
 * Do reads the parameters and starts Fire only when launcher, target and rocket asset are all
 * there. The launcher's own rocket is just a visible load, hidden by Launch and shown again during
 * the reload, while a fresh copy does the flying.
 */
using FrameWork.Art;
using Game.Monster.AI;

namespace Game;

/// <summary>Fires the launcher in the right hand and reloads it. After the target: aiming time, blast radius, speed.</summary>
public sealed class AIFireRPG : AimedAction
{
    private const string Rocket = "ChapterGeneral/Props/RPGBullet";
    private const float TurnTime = 1.5f;
    private const float Recovery = 0.5f;

    public float aimTimer = 3;
    /// <summary>
    /// Holds the blast radius from the fourth parameter, despite its name, until Launch hands it to
    /// the rocket.
    /// </summary>
    public float Damage;

    public override void Do(object[] args)
    {
        Trace(" 发射RPG");
        aimTimer = Number(args, 2, aimTimer);
        Damage = Number(args, 3);
        if (HeldAt(View.RightHandPoint)?.Get<AIRPG>() is not { } launcher)
            ActionDone();
        else if (!TakeAim(args))
            Skip("its target is not there");
        else if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(Rocket) is { } rocket)
            Run(Fire(launcher, rocket));
        else
            Skip($"{Rocket} is missing");
    }

    private IEnumerator Fire(AIRPG Airpg, Template rocket)
    {
        ai.AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Aiming, ai.AiInfo.aimingAnim.Anim, true, QuickBlend, false);
        // The turn takes the aim point as it is now. Launch reads it again after the wait, so a
        // target that has moved meanwhile is still shot at where it then stands.
        if (targetIsPos || aiID != LevelWorld.PlayerUid)
            Keep(Body.TweenLookAt(AimPoint, TurnTime, yawOnly: true));
        WarnOf(GrenadeName.RPG, aimTimer);
        yield return Wait.Seconds(aimTimer);

        var firing = Play(ai, ai.AiInfo.attackAnim.animName, replace: true);
        IgnoreHits();
        Launch(Airpg, rocket.Instantiate(Airpg.rocket.Transform.Parent));
        yield return Wait.Seconds(firing + Recovery);

        var spare = rocket.Instantiate(View.LeftHandPoint);
        // Tied to disposal at once, so that an action cut short during the reload leaves no rocket
        // in the hand.
        WhenDisposed(spare.Destroy);
        spare.Transform.LocalPosition = Airpg.rocket.Transform.LocalPosition;
        spare.Transform.LocalRotation = Airpg.rocket.Transform.LocalRotation;
        var reloading = Play(ai, ai.AiInfo.reloadAnim.animName, replace: true);
        yield return Wait.Seconds(reloading / 2);
        // Halfway through the clip the rocket changes hands: the spare vanishes as the launcher's
        // own reappears.
        spare.SetActive(false);
        Airpg.rocket.SetActive(true);
        yield return Wait.Seconds(reloading / 2);
        ActionDone();
        Dispose();
    }

    private void Launch(AIRPG launcher, SceneObject rocket)
    {
        Util.SetPosZero(rocket.Transform);
        rocket.Transform.SetParent(Body);
        launcher.rocket.SetActive(false);
        LevelWorld.Effects?.Play(
            EffectName.RPG_KaiHuo,
            changeAngle: true,
            (launcher.bulletPos ?? launcher.gunPos).Position,
            (launcher.bulletPos ?? launcher.gunPos).EulerAngles
        );
        // Flight time is distance over speed, so 30 units at the default speed of 2 take 15
        // seconds.
        rocket
            .Require<RPGBullet>()
            .Move([rocket.Transform.Position, AimPoint], FlightTime(View.RightHandPoint!, AimPoint), Damage, Target);
    }
}
