/*
 * Runs the turns of a duel as one long routine. SetPlayserFirst, Init and Begain are called in
 * that order; RunNode then walks the nodes and waits in each turn on IsRoleEnd, which OnRoleEnd
 * sets when a bullet's result or the clock has finished the turn. EndTurn shows the result and
 * hands over the weapon, after which the controller's OnNextEvent starts the steps of the next
 * turn. _LasShootInfo, _LastFire and _ObjShow carry the last shot from OnBulletResult to the
 * result panel. Dispose stops the routines, and a restarted duel gets a new instance.
 */
namespace FrameWork.Battle;

/// <summary>
/// The rounds of a duel, one a node, each a turn for either hunter in the order of the dice: what ends a turn, the
/// booking of every shot, the close-up of a hit, the turn's result and the hand-over of the gun.
/// </summary>
public sealed class BattleHuntTaskCtrl(BattleHuntController hunt) : IBattleCtrl
{
    private const float FocusTimeScale = 0.1f;

    private Routine? loop;
    private Routine? focus;
    private List<E_Role> _RoleOrder = [E_Role.Player, E_Role.AI];

    public List<HuntRoundInfo> _HuntRountInfo { get; private set; } = [];
    public HuntRoundInfo? CurBattleTaskInfo { get; private set; }
    public bool IsGameResult { get; private set; }
    public bool IsRoleEnd { get; private set; }
    public bool endPlayCG { get; private set; }
    public int _RoleOrderIndex { get; private set; }
    public HuntShootMath? _LastFire { get; private set; }
    /// <summary>
    /// Null from the start of a turn until its first bullet is booked, so a turn without a shot
    /// shows no kill.
    /// </summary>
    public HuntShootScore? _LasShootInfo { get; private set; }
    public SceneObject? _ObjShow { get; private set; }
    public HuntHitShow3D? _HitShow3D { get; private set; }
    /// <summary>
    /// Set when the clock runs out with a bullet still in the air; Check reads it once that bullet
    /// is scored and ends the turn even if rounds are left.
    /// </summary>
    public bool _IsTimeUp { get; private set; }
    public E_Role CurrentRole => _RoleOrder[_RoleOrderIndex];

    private static Role? PlayerRole => Player.player.role;
    /// <summary>
    /// One role shoots for both hunters, so this is the gun of whichever side is on turn, and null
    /// while the role holds no gun of this kind.
    /// </summary>
    private static SniperGunHunt? Gun => PlayerRole?.gun as SniperGunHunt;
    private UIHud_Hunt? _UIHudHunt;
    private readonly Dictionary<E_Role, GunBase> _RoleGuns = [];

    /// <summary>Counts the nodes that have been passed; nothing reads it.</summary>
    public int _CurIndex { get; private set; }

    // Looked up when first wanted: the HUD opens after the rounds begin.
    private UIHud_Hunt? Hud => _UIHudHunt.Exists() ? _UIHudHunt : _UIHudHunt = hunt.HuntHud;

    public void SetPlayserFirst(bool isFirst)
    {
        GameDebug.Log($"Hunt SetPlayserFirst {isFirst}");
        _RoleOrder = isFirst ? [E_Role.Player, E_Role.AI] : [E_Role.AI, E_Role.Player];
        _RoleGuns.Clear();
        _RoleOrderIndex = 0;
    }

    /// <summary>
    /// Makes one round per node in node order, so a round's index is its node's index. The level
    /// needs at least one node, because RunNode reads the last round after its loop.
    /// </summary>
    public BattleHuntTaskCtrl Init(LevelInfo levelInfo)
    {
        _HuntRountInfo = [.. levelInfo.nodeInfos.Select(node => new HuntRoundInfo { nodeInfo = node })];
        _HitShow3D =
            Scenes.FindComponent<HuntHitShow3D>(includeInactive: true)
            ?? HuntHitShow3D.Create(BattleController.Instance.battleDestroyContent);
        return this;
    }

    public void Begain() => loop = GamePlay.Instance.StartRoutine(RunNode());

    private IEnumerator RunNode()
    {
        var timer = hunt.GetCtrl<BattleHuntTimerCtrl>();
        if (timer?.timeClock is { } clock)
            clock.OnComplete += OnTimerClock;
        for (var i = 0; i < _HuntRountInfo.Count; i++)
        {
            CurBattleTaskInfo = _HuntRountInfo[i];
            var node = CurBattleTaskInfo.nodeInfo!;
            // With the player first, index 0 is the player's turn and index 1 the rival's; there 1
            // + 1 reaches the count of 2 and the loop breaks, leaving the next event to the change
            // of node below.
            for (_RoleOrderIndex = 0; ; _RoleOrderIndex++)
            {
                (_LasShootInfo, IsRoleEnd, _IsTimeUp) = (null, false, false);
                if (!_RoleGuns.ContainsKey(CurrentRole) && PlayerRole?.gun is { } first)
                    _RoleGuns[CurrentRole] = first;
                yield return Wait.Until(() => IsRoleEnd);
                yield return EndTurn();
                if (_RoleOrderIndex + 1 >= _RoleOrder.Count)
                    break;
                // The same node passed twice makes the controller run its RoleSwitch steps and
                // keep its node index. During this call CurrentRole still names the hunter who has
                // just finished, as the index moves only with the loop's increment.
                hunt.OnNextEvent(node, node);
                PlayerRole?.camera.Reset();
            }
            _RoleOrderIndex = 0;
            if (i + 1 < _HuntRountInfo.Count)
            {
                if (node.playerInfo.EndDelay > 0)
                    yield return Wait.RealSeconds((float)node.playerInfo.EndDelay);
                NextNode();
                // Two different nodes make the controller advance CurNodeIndex and run its
                // NodeStart steps.
                hunt.OnNextEvent(node, _HuntRountInfo[i + 1].nodeInfo!);
            }
        }
        IsGameResult = true;
        hunt.IsResult = true;
        yield return Wait.RealSeconds(0.3f);
        endPlayCG = false;
        var last = _HuntRountInfo[^1].nodeInfo!.playerInfo.EndDelay;
        if (last > 0)
            yield return Wait.RealSeconds((float)last);
        hunt.OnTaskResult(true, _HuntRountInfo);
    }

    /// <summary>
    /// The order matters: the panel needs _LastFire, so it is cleared only after the panel closes,
    /// and the weapon changes hands before RunNode announces the next turn.
    /// </summary>
    private IEnumerator EndTurn()
    {
        var animals = hunt.GetCtrl<BattleHuntAICtrl>();
        animals?.HideAllAI();
        CurBattleTaskInfo!.AIInfo = animals?.CurrentNodeAIs.FirstOrDefault()?.AiInfo;
        hunt.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(false);
        if (_LasShootInfo is { IsKilled: true })
            yield return Wait.Seconds(2);
        yield return IEShowHitResult();
        _LastFire = null;
        // The remainder wraps round: after index 1 of 2 it gives 0, so the hunter who opens each
        // node already holds the weapon when the next node begins.
        yield return SwitchRole(_RoleOrder[(_RoleOrderIndex + 1) % _RoleOrder.Count]);
    }

    private IEnumerator IEShowHitResult()
    {
        var shots = CurBattleTaskInfo!.Shots(CurrentRole);
        var grade = CurBattleTaskInfo.Evaluate(CurrentRole);
        var closed = false;
        Texture? picture = null;
        // _ObjShow may still hold the copy from an earlier kill, so a picture is made only if this
        // turn's last shot killed.
        if (_LasShootInfo is { IsKilled: true } && _LastFire is { HitPart: not null } shot && _ObjShow is { } copy)
            picture = _HitShow3D?.Show(shot, copy);
        void OnClose()
        {
            _HitShow3D?.Close();
            closed = true;
        }
        // Without a HUD nothing would call OnClose, and the wait below would hold the duel for
        // good; it is therefore called directly.
        if (Hud is { } hud)
            hud.ShowBattleRoundEndPanel(CurBattleTaskInfo, shots, grade, picture, OnClose);
        else
            OnClose();
        yield return Wait.Until(() => closed);
    }

    /// <summary>
    /// Hands the rifle to the other hunter: the role takes up that side's weapon anew, since taking up another lays
    /// the last one down for good, and both start the turn with a full magazine.
    /// </summary>
    private IEnumerator SwitchRole(E_Role role)
    {
        if (PlayerRole is not { } player)
            yield break;
        // A dip of the duel's own rather than the loading cover, whose title would flash up at every turn.
        Hud?.DipForHandOver(true);
        yield return Wait.RealSeconds(UIHud_Hunt.DipIn);
        var weapon = hunt.GetRoleWeapon(role).weaponInfo;
        // Both sides may hunt with the same rifle; a side's own rifle is taken up anew each turn, since taking up
        // another lays the last one down for good.
        if (player.gun?.WeaponInfo != weapon)
        {
            var before = player.gun;
            player.ChangeToWeapon(weapon);
            var deadline = Time.RealElapsed + 10;
            // Waits for a gun object other than the old one, but for no more than 10 real seconds,
            // so that a weapon that fails to appear does not stop the duel.
            yield return Wait.Until(() => player.gun is { } made && made != before || Time.RealElapsed > deadline);
        }
        if (player.gun is { } taken)
            _RoleGuns[role] = taken;
        (player.gun as SniperGunHunt)?.ResetView();
        player.gun?.OnRestart();
        Hud?.DipForHandOver(false);
        // Must come before OnNextEvent, whose start steps read the flag to decide whether the
        // rival begins to shoot or the player gets control.
        hunt.SetIsPlayerRound(role == E_Role.Player);
        yield return null;
    }

    /// <summary>The turn's clock ran out: at once, or when the bullet in the air has been scored.</summary>
    public void OnTimerClock()
    {
        if (IsRoleEnd || CurBattleTaskInfo is null)
            return;
        // A bullet in flight may still kill, so the turn stays open and OnBulletResult closes it.
        if (Gun is { IsBulletFly: true })
        {
            _IsTimeUp = true;
            return;
        }
        Gun?.CloseAim();
        OnRoleEnd(false);
    }

    /// <summary>
    /// Only the first call in a turn counts, so the clock and a bullet cannot both grade it. The
    /// grade is stored in the round, where IEShowHitResult reads it.
    /// </summary>
    private void OnRoleEnd(bool kill)
    {
        if (IsRoleEnd)
            return;
        hunt.GetCtrl<BattleHuntTimerCtrl>()?.StopBattle();
        var round = CurBattleTaskInfo!;
        var grade = HuntScoring.GetShootEvaluate(round.Shots(CurrentRole), kill);
        round.SetEvaluate(CurrentRole, grade);
        GameDebug.Log($"Hunt OnRoleEnd kill={kill} role={CurrentRole} {grade}");
        if (CurrentRole == E_Role.AI)
            hunt.HunterRobot?.ShootComplate();
        IsRoleEnd = true;
    }

    /// <summary>Books a bullet's result for the side on turn, and ends the turn on a kill or an empty rifle.</summary>
    public void OnBulletResult(HuntShootMath infoFire, HuntShootScore info, Action? cb)
    {
        // A bullet that lands after the turn is over is not booked, but its callback still runs.
        if (CurBattleTaskInfo is null || IsRoleEnd)
        {
            cb?.Invoke();
            return;
        }
        (_LasShootInfo, _LastFire) = (info, infoFire);
        infoFire._HasShowTips = false;
        // The copy is taken at the moment of the hit, before the death animation plays and EndTurn
        // hides the animals.
        if (infoFire.HitPart is { } part && info.IsKilled && part.HuntAiTransform is { } view)
            _ObjShow = HuntHitShow3D.CopyOf(view);
        GameDebug.Log($"Hunt OnBulletResult part={info.BodyPart} score={info.Score} kill={info.IsKilled}");
        var list = CurBattleTaskInfo.Shots(CurrentRole);
        list.Add(info);
        // Only a kill keeps its points; a wound stays in the list of shots with a score of 0. The
        // log line above still shows the score before this.
        if (!info.IsKilled)
            info.Score = info.ScorePrecision = 0;
        // Decides what follows a scored bullet. A kill ends the turn even when time is up;
        // otherwise an empty magazine, no gun or the spent clock ends it as no kill. With 2 rounds
        // left and time to spare the turn goes on: the rival is told to shoot again, and the
        // player simply may.
        void Check()
        {
            Gun?.CloseAim();
            if (info.IsKilled)
                OnRoleEnd(true);
            else if (Gun is not { currentBulletCount.Value: >= 1 } || _IsTimeUp)
                OnRoleEnd(false);
            else if (CurrentRole == E_Role.AI)
                hunt.HunterRobot?.StartShot();
            cb?.Invoke();
        }
        if (infoFire.HitPart is not null)
        {
            var grade = HuntScoring.GetShootEvaluate(list, info.IsKilled);
            focus = GamePlay.Instance.StartRoutine(IEHitFocus(grade, infoFire, info, Check));
            // The controller disposes these tools on restart and on clearing, which ends a
            // close-up under way before its callback can touch the next duel.
            hunt.disposeTools.AddItem(focus);
        }
        else
            Check();
    }

    /// <summary>The slow close-up of a hit.</summary>
    private IEnumerator IEHitFocus(E_ShootEvaluate grade, HuntShootMath fire, HuntShootScore shot, Action cb)
    {
        // The waits are in real seconds because the environment is slowed meanwhile. A kill takes
        // 1.5 + 1 + 0.5 = 3 seconds, a wound 0.6 + 0.1 = 0.7, and only then does the callback
        // decide the turn.
        var view = fire.HitPart?.HuntAiTransform;
        if (shot.IsKilled)
            view?.PlayDieAnim(true);
        Hud?.ShowInputContent(false);
        hunt.StartForThisAttempt(ShowTipLater(grade, fire, shot));
        var timer = hunt.GetCtrl<BattleHuntTimerCtrl>();
        var distance = Vector3.Distance(fire.FirePoint, fire.HitPoint);
        var zoom = view?.HitFocusCurve?.Evaluate(distance) ?? 0.6f;
        Gun?.ChangeAimFOV(zoom, openCloseAim: false, realTime: true, realFov: true, changeTimer: 0);
        // Held under LockOrder and lifted below with the same order; the two calls must stay
        // paired.
        timer?.FreezeEnvironment(FocusTimeScale, BattleTimerCtrl.LockOrder, false, null, 0, null);
        if (shot.IsKilled)
            yield return Wait.RealSeconds(1.5f);
        else
            yield return Wait.RealSeconds(0.6f);
        timer?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        if (shot.IsKilled)
            yield return Wait.RealSeconds(1);
        Gun?.ChangeAimFOV(0, openCloseAim: false, realTime: true, realFov: false, changeTimer: 0.1f);
        yield return Wait.RealSeconds(shot.IsKilled ? 0.5f : 0.1f);
        Hud?.ShowInputContent(true);
        cb();
    }

    /// <summary>
    /// Runs beside the close-up; its 0.5 seconds fall within the slowed part of a kill (1.5) and of
    /// a wound (0.6).
    /// </summary>
    private IEnumerator ShowTipLater(E_ShootEvaluate grade, HuntShootMath fire, HuntShootScore shot)
    {
        yield return Wait.RealSeconds(0.5f);
        fire._HasShowTips = true;
        Hud?.ShowShotTips(fire, shot, grade);
    }

    public void NextNode() => _CurIndex++;

    public static E_ShootEvaluate GetShootEvaluate(List<HuntShootScore> list, bool isKill) =>
        HuntScoring.GetShootEvaluate(list, isKill);

    public void Dispose()
    {
        loop?.Stop();
        focus?.Stop();
        // A new list rather than a cleared one: the controller keeps the old list as Rounds for
        // the result panels, and clearing it would empty them.
        _HuntRountInfo = [];
        (_LasShootInfo, _LastFire, _CurIndex) = (null, null, 0);
        _RoleGuns.Clear();
        _ObjShow?.Destroy();
        _ObjShow = null;
    }
}
