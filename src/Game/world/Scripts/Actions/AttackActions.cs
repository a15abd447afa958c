using FrameWork.Art;

namespace Game;

/// <summary>Kills another character. Parameters: its UID, the attack's clip, the seconds until it dies.</summary>
public sealed class KillNPC : NPCActionBase
{
    public override void Do(object[] args)
    {
        GameDebug.LogError("触发击杀NPC点事件" + Text(args, 0));
        var victim = LevelWorld.Character((int)Number(args, 0));
        if (!IsPresent(victim))
        {
            ActionDone();
            return;
        }
        ai.AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, Text(args, 1) ?? "None", false, QuickBlend, false);
        // The blow lands even if the killer leaves its route meanwhile.
        View.StartRoutine(Strike(victim!, Number(args, 2)));
    }

    private IEnumerator Strike(AIBase victim, float delay)
    {
        yield return Wait.Seconds(delay);
        if (IsPresent(victim))
        {
            // BeDead leaves the health, by which scripts and tasks tell the living.
            victim.ChangeHp(victim.hp);
            victim.BeDead();
        }
        ActionDone();
    }
}

/// <summary>The shark lunges, and bites whom its parameter names.</summary>
public sealed class SharkAttack : NPCActionBase
{
    private const float Lunge = 2;
    private const float LungeTime = 0.5f;
    private const float BiteTime = 0.33f;

    public bool attackAI;
    public int targetAIId;

    public override void Do(object[] args)
    {
        Trace(" 跳跃");
        attackAI = args.Length > 0;
        targetAIId = Util.ToInt(Text(args, 0));
        Run(Attack());
    }

    private IEnumerator Attack()
    {
        Play(ai, "Shark_Attack", replace: true);
        Keep(Body.TweenMove(Body.Position + Lunge * Body.Forward, LungeTime)).WithEase(Ease.Linear);
        yield return Wait.Seconds(BiteTime);
        if (attackAI && targetAIId == LevelWorld.PlayerUid)
            LevelWorld.PlayerRole?.ChangeHp(100);
        else if (attackAI && LevelWorld.Character(targetAIId) is { isDead: false } prey)
            prey.Hurt(200, null, null, Body.Forward);
        yield return Wait.Seconds(LungeTime);
        Play(ai, "Shark_Idle", replace: true);
        ActionDone();
    }
}

/// <summary>Shows the tank's tracks as targets.</summary>
public sealed class TankShowRedBox : NPCActionBase
{
    public override void Do(object[] args)
    {
        foreach (var track in (View as TankTransform)?.Trackses ?? [])
            track.Owner.SetActive(true);
        ActionDone();
    }
}

/// <summary>Sends every tank at the player. Never completes.</summary>
public sealed class TankAttack : NPCActionBase
{
    public override void Do(object[] args) => EventCenter.Dispatch(ConstKey.Event_TankAttack);
}

/// <summary>The tank fires for show, and drives on after some seconds unless both tracks are hit.</summary>
public sealed class PlayTankFireEffects : NPCActionBase
{
    public float time;

    public override void Do(object[] args)
    {
        time = Number(args, 0);
        if (View is TankTransform tank)
            tank.StartRoutine(Fire(tank));
        else
            ActionDone();
    }

    private IEnumerator Fire(TankTransform tank)
    {
        LevelWorld.Effects?.Play(
            EffectName.Tank_KaiHuo,
            changeAngle: true,
            tank.bulletPos.Position,
            tank.bulletPos.EulerAngles
        );
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Bomb, "can");
        yield return Wait.Seconds(time);
        if (tank.TankTracksBombCount <= 1)
            ActionDone();
    }
}

/// <summary>Smashes the fire bottles that the character carries. Never completes.</summary>
public sealed class ThrowFireBottle : NPCActionBase
{
    public override void Do(object[] args) =>
        View.GetAllInChildren<FireBottle>().ForEach(bottle => bottle.EventThrow());
}
