namespace Game.Monster.AI;

/// <summary>A phase of the rock boss, whose timed steps run on the game's root from its begin to its end.</summary>
public abstract class MagmaState : IAIState
{
    protected readonly BossMagma boss;
    private Routine? _routine;

    protected MagmaState(BossMagma boss, string name)
        : base(boss)
    {
        this.boss = boss;
        StateName = name;
    }

    protected void Run(IEnumerator body)
    {
        _routine?.Stop();
        _routine = GamePlay.Instance.StartRoutine(body);
    }

    protected void StopRoutine()
    {
        _routine?.Stop();
        _routine = null;
    }

    protected float Play(AIAnimType type, string clip) => boss.AiCtrl?.AnimCtrl.PlayAnim(type, clip)?.Length ?? 0;

    protected static void Sound(AudioName name) => AudioController.Instance.PlayOneShot(name);

    protected void Show(bool on, params int[] parts)
    {
        foreach (var part in parts)
            boss.ShowPart(part, on);
    }
}

/// <summary>He calls his minions, tied to him by lines, and stands guarded until they are dead.</summary>
public sealed class SummonMonsterState : MagmaState
{
    private const string SummonClip = "Chapter12_BOSS_rock_zhaohuan";
    private const string ReleaseClip = "Chapter12_BOSS_rock_caozongdaoyingzhi";

    public SummonMonsterState(BossMagma boss)
        : base(boss, "召唤小怪模块") { }

    public override void StateBegin()
    {
        base.StateBegin();
        Run(Summon());
    }

    public override void StateEnd()
    {
        base.StateEnd();
        StopRoutine();
        Show(false, 3, 5, 6, 7);
    }

    public IEnumerator Summon()
    {
        yield return Wait.Seconds(0.5f);
        Play(AIAnimType.Special, SummonClip);
        Sound(AudioName.C12_Summoner);
        Show(true, 3);
        yield return Wait.Seconds(3);
        Sound(AudioName.C12_LiftTheStone);
        Show(true, 5, 7);
        yield return Wait.Seconds(2);
        boss.Summon();
        Sound(AudioName.C12_LittleMonsterBorn);
        yield return Wait.Until(() => boss.beSummonerisEmpty);
        yield return Released();
    }

    /// <summary>Calls the minions one at a time instead of all at once.</summary>
    public IEnumerator SummonMonster()
    {
        yield return Wait.Seconds(2);
        Play(AIAnimType.Special, SummonClip);
        yield return Wait.Seconds(1.5f);
        foreach (var uid in boss.AiInfo.beSummonerUIDs ?? [])
        {
            yield return Wait.Seconds(1);
            if (AIBattle.Registry?.SummonAI(uid) is not { } summon)
                continue;
            boss.curSummons.Add(summon);
            if (summon.aiView.Exists())
                boss.DrawLine(summon.aiView);
            else
                summon.OnLoadTransComplete += boss.DrawLine;
        }
        boss.beSummonerisEmpty = boss.isFirstSummon = false;
        yield return Wait.Until(() => boss.beSummonerisEmpty);
        Play(AIAnimType.Hit, ReleaseClip);
        yield return Wait.Seconds(1);
        boss.SetState(new TramcarState(boss));
    }

    private IEnumerator Released()
    {
        Play(AIAnimType.Hit, ReleaseClip);
        Sound(AudioName.C12_BeHit);
        Show(true, 6);
        Show(false, 5, 7, 3);
        yield return Wait.Seconds(1);
        boss.SetState(new TramcarState(boss));
    }
}

/// <summary>
/// The mine-cart ride past him, in which only head hits count. The player rides the scene's cart across his front,
/// aiming as ever, and is back on his perch, looking as he did, when it ends. Without its cut-scene the ride is a
/// spell of the same length in which he stands still before the player.
/// </summary>
public sealed class TramcarState : MagmaState
{
    public const string Scene = "BOSS_rock_SKC";
    public const string Seat = "seat";
    public const float RideSeconds = 8;

    public AnimatorObject? timeLine;

    // Where the ride took the player from, to put him back there.
    private (Transform? Parent, Vector3 At, Quaternion Turn, Vector3 Aim)? _perch;

    public TramcarState(BossMagma boss)
        : base(boss, "矿车模块") { }

    public override void StateBegin()
    {
        base.StateBegin();
        boss.AiCtrl?.AnimCtrl.animator?.ResetTrigger("Idle");
        PlayTimeline();
    }

    public void PlayTimeline()
    {
        boss.ShowPart(1, true);
        var path = BossFinale.Folder + Scene;
        timeLine = Assets.Exists<Template>(path) ? CutScenes.Create(path, Scene) : null;
        if (timeLine == null)
        {
            Run(Ride());
            return;
        }
        UIController.Instance.CloseWin(WinName.HudUI);
        if (boss.aiView.Exists())
        {
            timeLine.Transform.Position = boss.aiView.Transform.Position;
            timeLine.Transform.Rotation = BossFinale.Facing(
                boss.aiView.Transform.Position,
                AIBattle.PlayerRole?.Transform.Position
            );
        }
        Board(timeLine.Transform.FindDescendant(Seat));
        timeLine.OnComplete(OnTimelineEnd);
        timeLine.Play();
    }

    public void OnTimelineEnd()
    {
        boss.AiCtrl?.AnimCtrl.animator?.SetTrigger("Idle");
        boss.ShowPart(1, false);
        if (timeLine != null)
        {
            UIController.Instance.OpenWin(WinName.HudUI);
            PutPlayerBack();
        }
        if (boss.hp == 1)
            boss.SetState(new StoneAttackState(boss));
        else if (boss.hp == 2)
            boss.SetState(new SummonMonsterState(boss));
    }

    public override void StateEnd()
    {
        base.StateEnd();
        StopRoutine();
        boss.ShowPart(1, false);
        if (timeLine == null)
            return;
        PutPlayerBack();
        timeLine.Stop();
        CutScenes.Remove(timeLine);
    }

    private IEnumerator Ride()
    {
        yield return Wait.Seconds(RideSeconds);
        OnTimelineEnd();
    }

    // He sits in the cart as it goes, facing and aiming as he did on his perch.
    private void Board(Transform? seat)
    {
        if (seat == null || AIBattle.PlayerRole is not { } role)
            return;
        var aim = BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.referenceLine ?? Vector3.Zero;
        _perch = (role.Transform.Parent, role.Transform.Position, role.Transform.Rotation, aim);
        role.Transform.SetParent(seat);
        role.Transform.Position = seat.Position;
    }

    private void PutPlayerBack()
    {
        if (_perch is not { } perch || AIBattle.PlayerRole is not { } role)
            return;
        _perch = null;
        role.Transform.SetParent(perch.Parent ?? BattleController.Instance.roleTransform);
        role.Transform.Position = perch.At;
        role.Transform.Rotation = perch.Turn;
        BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.referenceLine = perch.Aim;
    }
}

/// <summary>He lifts a stone overhead: a hit on his arm while it is up stuns him, else it flies and kills.</summary>
public sealed class StoneAttackState : MagmaState
{
    private const float ArmWindow = 5;

    public Tween? tween;

    public StoneAttackState(BossMagma boss)
        : base(boss, "举石头模块") { }

    public override void StateBegin()
    {
        base.StateBegin();
        Run(StoneAttack());
    }

    public override void StateEnd()
    {
        base.StateEnd();
        boss.liftStone = false;
        Show(false, 2, 4);
        tween?.Kill();
        StopRoutine();
    }

    public IEnumerator StoneAttack()
    {
        yield return Wait.Seconds(2);
        if (boss.Part(0) is { } template)
        {
            boss.Stone = template.Instantiate();
            AIBattle.Drop(boss.Stone);
        }
        Play(AIAnimType.Attack, "Chapter12_BOSS_rock_banshitou");
        Show(true, 4);
        yield return Wait.Seconds(1);
        if (boss.Stone != null && boss.aiView.WeaponPoint is { } hand)
        {
            boss.Stone.Transform.SetParent(hand);
            boss.Stone.Transform.LocalPosition = Vector3.Zero;
            boss.Stone.Transform.Rotation = Quaternion.Identity;
            boss.Stone.SetActive(true);
        }
        yield return Wait.Seconds(1.37f);
        boss.liftStone = true;
        Show(true, 2);
        yield return Wait.Seconds(ArmWindow);
        boss.liftStone = false;
        Show(false, 2);
        Play(AIAnimType.Attack, "Chapter12_BOSS_rock_rengshitou");
        StoneFly();
    }

    /// <summary>Throws the stone in an arc at the player, who dies when it lands.</summary>
    public void StoneFly()
    {
        if (boss.Stone is not { } stone || AIBattle.PlayerRole is not { } role || !boss.aiView.Exists())
            return;
        var player = role.Transform;
        var towards = player.Position - boss.aiView.Transform.Position;
        var d = towards.Length() > 1e-5f ? Vector3.Normalize(towards) : Vector3.Zero;
        var aim =
            player.Position + player.Right * Rng.Range(-0.3f, 0.3f) + player.Up * Rng.Range(-0.1f, 0.1f) - d * 2.5f;
        var from = boss.aiView.WeaponPoint?.Position ?? stone.Transform.Position;
        Vector3[] path = [(from + aim) / 2 + new Vector3(0, 6, 0), aim + new Vector3(0, 2, 0)];
        tween?.Kill();
        tween = stone
            .Transform.TweenPath(path, Util.ToFloat(boss.AiInfo.attackAnim.param1) - 1, PathShape.CatmullRom)
            .WithDelay(0.8f)
            .OnStart(() => stone.Transform.SetParent(null))
            .OnComplete(() =>
            {
                stone.SetActive(false);
                AIBattle.KillPlayer(boss);
            });
    }
}

/// <summary>Struck on the arm under his stone, he reels; then the mine cart comes round again.</summary>
public sealed class ParalysisState : MagmaState
{
    public ParalysisState(BossMagma boss)
        : base(boss, "眩晕模块") { }

    public override void StateBegin()
    {
        base.StateBegin();
        Run(Paralysis());
    }

    public override void StateEnd()
    {
        base.StateEnd();
        StopRoutine();
    }

    public IEnumerator Paralysis()
    {
        yield return Wait.Seconds(Play(AIAnimType.Hit, "Chapter12_BOSS_rock_beishitouza"));
        boss.SetState(new TramcarState(boss));
    }
}

/// <summary>The closing cut-scene, with the player's own knife; the fight is over when it ends.</summary>
public sealed class QTEState : MagmaState
{
    public const string Scene = "Boss_rock_QTE";

    public QTEState(BossMagma boss)
        : base(boss, "QTE模块") { }

    public AnimatorObject? Finale { get; private set; }

    public override void StateBegin()
    {
        base.StateBegin();
        UIController.Instance.CloseWin(WinName.HudUI);
        QTE();
    }

    public void QTE() => Finale = BossFinale.Play(Scene, null, 2, boss.aiView, Finished);

    private void Finished()
    {
        CutScenes.Remove(Finale);
        UIController.Instance.OpenWin(WinName.HudUI);
        if (!boss.isDead)
            boss.BeDead();
    }
}
