namespace FrameWork;

/// <summary>
/// The compound bow. Holding fire draws the string; the longer the draw the flatter the flight, and a full draw flies
/// straight for a short while before the aim begins to shake. Letting go too early, or over the cancel button, lets
/// the string down without a shot. One arrow a shot comes from the quiver, and an empty quiver reloads.
/// </summary>
public partial class CompositeBow : Weapon
{
    private const float BreathingAfter = 5;
    private const string LastArrowTemplate = "Weapon/LastArrow/FHGLastArrow";

    /// <summary>The hold time at which the current draw began.</summary>
    [RuntimeOnly]
    public float m_continueRecordTime;

    /// <summary>-1 cancels on release, 0 shoots, 1 full and steady, 2 shaking, 3 held too long.</summary>
    [RuntimeOnly]
    public int m_station = -1;

    [RuntimeOnly]
    public float drawTime;

    [RuntimeOnly]
    public bool autoDraw;

    [RuntimeOnly]
    public bool playBreathing;

    [RuntimeOnly]
    public int audioNum;

    [RuntimeOnly]
    public bool gameEnd;

    private Routine? _breathing;
    private Routine? _autoDraw;

    public override void LoadRolePart()
    {
        var quiver = WeaponParts.Create(info, WeaponPartName.Quiver, role.rightArrowPoint);
        if (quiver != null)
            weaponPart.Add(quiver);
        if (WeaponParts.Create(info, WeaponPartName.Muffler, role.mufflerPoint) is { } muffler)
            weaponPart.Add(muffler);
        ArrowContainer = new CBArrowContainer(this, [quiver]);
    }

    public override void InitLasArrow()
    {
        lastArrow = Assets.Find<Template>(LastArrowTemplate)?.Instantiate().Get<ArrowBase_LastArrow>();
        lastArrow?.Owner.SetActive(false);
    }

    public override Vector3 GetForward() => (Player.player.role ?? role).camera.Transform.Forward;

    public override float GetDamage() => GetDamage(lengthD, info.drawMaxLength);

    /// <summary>How much a draw of <paramref name="D"/> out of <paramref name="dmax"/> deals, against this mission.</summary>
    public float GetDamage(float D, float dmax)
    {
        var chapter = ChapterController.Instance.currentChapter;
        var mission = BattleController.Instance.Rules.StoryMission?.Mission?.missionData;
        if (chapter is null || mission is null || dmax <= 0 || chapter.pg == 0)
            return 0;
        var d = CultivateSystem.Instance.GetDamage(out _);
        return MathF.Pow(chapter.k2, (d - mission.damage) / chapter.pg) * MathF.Pow(D / dmax, mission.k3);
    }

    public override void FireDown()
    {
        if (PlayerIsDead)
            return;
        if (role.AddBuff(BuffID.Draw) != null)
        {
            Trace("draws");
            curAnimPlay = animatorCtrl?.Play(RoleAnimType.Draw, "0", true)?.SetPlayTime(info.GetDrawFullTime());
        }
        // A press while the string is still being let down, or the quiver filled, waits as one during a shot does:
        // a player who holds the button draws as soon as the bow can.
        else if (role.ContainAnyBuff(BuffID.Shot, BuffID.EquipArrow, BuffID.DrawBreak, BuffID.Reload))
        {
            role.AddBuff(BuffID.DrawPrepar);
            Trace("waits to draw", ArrowContainer?.ownerArrow);
        }
        else
            Trace("cannot draw", ArrowContainer?.ownerArrow);
    }

    public override void FireContinue(float time)
    {
        if (autoDraw)
            return;
        if (role.ContainBuff(BuffID.DrawPrepar))
            m_continueRecordTime = time;
        if (role.ContainBuff(BuffID.DrawBreak))
            return;
        drawTime = Math.Max(0, time - m_continueRecordTime);
        if (!role.ContainBuff(BuffID.Draw))
            return;
        if (drawTime >= BreathingAfter && !playBreathing && !gameEnd)
        {
            audioNum = 0;
            playBreathing = true;
            _breathing?.Stop();
            _breathing = GamePlay.Instance.StartRoutine(Breathing());
        }
        DrawStep();
    }

    public override void FireUp()
    {
        BreakBreathing();
        if (PlayerIsDead)
            return;
        if (role.ContainBuff(BuffID.Draw))
        {
            if (role.ContainBuff(BuffID.PreDrawBreak))
            {
                Trace("lets down over the cancel zone", drawTime);
                BreakDraw();
                return;
            }
            // With no arrow on the string a draw could never end, so it is let down.
            if (role.ContainBuff(BuffID.DrawShot) && HandIsEmpty())
            {
                Trace("lets down with no arrow on the string", drawTime);
                BreakDraw();
            }
            else if (role.ContainBuff(BuffID.DrawShot))
            {
                Trace("looses", drawTime);
                Fire();
            }
            else if (role.ContainBuff(BuffID.BowRapidFire))
                _autoDraw = StartRoutine(AutoDraw());
            else
            {
                Trace("lets down short of a shot", drawTime);
                BreakDraw();
            }
        }
        else
            Trace(
                role.ContainBuff(BuffID.DrawPrepar) ? "gives up the draw that waited" : "is let go undrawn",
                time: null
            );
        m_continueRecordTime = 0;
        role.RemoveBuff(BuffID.DrawPrepar);
    }

    public override void Fire()
    {
        if (HandIsEmpty())
            return;
        var shot = role.AddBuff(BuffID.Shot);
        if (role.ContainBuff(BuffID.DoubleDamage))
            role.RemoveBuff(BuffID.DoubleDamage);
        if (shot is null || FirstArrow is not { } arrow)
            return;
        var dir = SetTarget(GetForward(), arrow);
        LastFire = arrow;
        curAnimPlay = animatorCtrl
            ?.Play(RoleAnimType.Shot, "0", false)
            ?.OnStart(() =>
            {
                role.RemoveBuff(BuffID.Draw);
                role.RemoveBuff(BuffID.WaitShake);
                role.canNextNode = false;
            })
            .OnComplete(() =>
            {
                role.RemoveBuff(BuffID.Shot);
                role.RemoveBuff(BuffID.DrawFull);
                role.RemoveBuff(BuffID.WaitShake);
                EquipNewArrow();
            });
        if (curAnimPlay is null)
            AfterShotWithoutArms();
        AudioController.Instance.Stop(AudioType.Fire);
        AudioController.Instance.PlayOneShot(AudioName.Battle_Fire_CompositeBow);
        EventCenter.Dispatch("Event_PlayerShot");
        // Asking the objectives starts the filmed shot, so only a weapon that can film it asks.
        if (lastArrow != null && Battle?.GetLastArrow() is { } record)
        {
            if (arrow.isDouble && lastArrow != null)
            {
                lastArrow.isDouble = true;
                lastArrow.AddArrowHeadEffect(false);
            }
            FireLastArrow(record);
            currentArrow![0] = null;
        }
        else
        {
            EventCenter.Dispatch("Event_GVE_AfterArrowFire", owner);
            arrow.Fire(role, role.shotPoint, dir, info.arrowRealSpeed, role.ContainBuff(BuffID.DrawFull) ? 0 : g);
            currentArrow![0] = null;
            PlayerCtrl?.arrowList.Add(arrow);
        }
        if (m_station == 3)
            role.RemoveBuff(BuffID.Shot);
        lengthD = 0;
    }

    public override void EquipNewArrow()
    {
        if (
            PlayerIsDead
            || IsLastArrowPhase
            || role.AddBuff(BuffID.EquipArrow) is null
            || ArrowContainer is not { } quiver
        )
            return;
        currentArrow = quiver.GetNewArrow(null);
        if (FirstArrow is null && IsIgnoreReload())
        {
            EventCenter.Dispatch("Event_PopIgnoreReloadEffect");
            role.AddBuff(BuffID.Reload);
            quiver.Reload(false);
            currentArrow = quiver.GetNewArrow(null);
        }
        if (FirstArrow is null)
        {
            if (!IgnoreReload)
            {
                ReloadArrow(true);
                return;
            }
            quiver.Reload(false);
            OnReloadComplete();
            return;
        }
        curAnimPlay = animatorCtrl?.Play(RoleAnimType.Impact, "0", false)?.SetPlayTime(ShotInterval).OnComplete(Nocked);
        if (curAnimPlay is null)
            Nocked();
    }

    public void OnReloadComplete()
    {
        Trace("is reloaded", ArrowContainer?.ownerArrow);
        if (role.ContainBuff(BuffID.DrawPrepar))
        {
            FireDown();
            role.RemoveBuff(BuffID.DrawPrepar);
        }
        EventCenter.Dispatch("Event_RefArrow");
        role.RemoveBuff(BuffID.Reload);
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
    }

    public override void ReloadArrow(bool auto)
    {
        // A full counter refuses only the button: an empty hand after a shot reloads whatever the counter reads.
        if (ArrowContainer is not { } quiver || quiver.ownerArrow == quiver.maxCount && !auto)
            return;
        var time = ReloadTime;
        if (role.AddBuff(BuffID.Reload, time) is not { } reload)
            return;
        Trace("reloads", quiver.ownerArrow);
        if (!auto && IsIgnoreReload())
        {
            EventCenter.Dispatch("Event_PopIgnoreReloadEffect");
            quiver.Reload(false);
            RefreshArrow();
            OnReloadComplete();
        }
        else
        {
            curAnimPlay = animatorCtrl
                ?.Play(auto ? RoleAnimType.Reload_Fire : RoleAnimType.Reload_Idle, "0", true)
                ?.SetPlayTime(time)
                .SetBlendTime(0.1f)
                .SetForcePlay(true)
                .OnComplete(ReloadEnded);
            GameDebug.Log("动画得时间", time);
            if (!IsLastArrowPhase)
                AudioController.Instance.PlayOneShotChangeSpeed(AudioName.Battle_PlayerCompositeBowReload, time);
            if (curAnimPlay is null)
                GamePlay.Instance.StartRoutine(AfterSeconds(time, ReloadEnded));
        }
        reload.Start();
    }

    public override void RefreshArrow()
    {
        if (ArrowContainer is not { } quiver)
            return;
        // Arms without an arrow hand nock it on the bow itself. An arrow still on the string stays there: one taken
        // over it would be lost to the quiver, which then runs dry a shot before its count says.
        var hand = role.rightArrowPoint ?? Transform;
        if (HoldsUnfiredArrow(hand))
            foreach (var held in currentArrow!)
                FrameWork.ArrowContainer.Rehand(held, hand);
        else
            currentArrow = quiver.GetNewArrow(hand);
        foreach (var arrow in currentArrow)
            arrow?.ToBig();
        if (role.ContainBuff(BuffID.DoubleDamage))
            AddDouble();
        if (role.ContainBuff(BuffID.CriticalBF))
            CriticalEffect();
    }

    public void AddDouble()
    {
        if (HandIsEmpty() || !role.ContainBuff(BuffID.DoubleDamage))
            return;
        foreach (var arrow in currentArrow!)
            if (arrow != null)
            {
                arrow.isDouble = true;
                arrow.AddArrowHeadEffect(false);
            }
    }

    public void CriticalEffect()
    {
        foreach (var arrow in currentArrow ?? [])
            arrow?.AddArrowHeadEffect(true);
    }

    /// <summary>
    /// Back to a bow at rest with an arrow on the string: whatever the death broke off, a draw, a shot or a nocking,
    /// is forgotten with the buffs that the role has already dropped, and the refilled quiver gives the hand its arrow.
    /// </summary>
    public override void OnRebirth()
    {
        BreakBreathing();
        _autoDraw?.Stop();
        _autoDraw = null;
        (autoDraw, m_continueRecordTime, drawTime, lengthD, m_station, g) = (false, 0, 0, 0, -1, 0);
        ArrowContainer?.Reload(true);
        if (weaponPart.Find(part => part.partName == WeaponPartName.Quiver) is { } quiver)
            Util.SetParentZero(quiver.Transform, role.leftHookPoint);
        RefreshArrow();
    }

    public override void RestartGame()
    {
        if (ArrowContainer is { } quiver)
        {
            if (PlayerCtrl?.arrowList is { } fired)
                for (var i = fired.Count - 1; i >= 0; i--)
                    quiver.ReturnArrow(fired[i]);
            quiver.Reload(false);
            if (FirstArrow is { } nocked)
                quiver.ReturnArrow(nocked);
        }
        if (weaponPart.Find(part => part.partName == WeaponPartName.Quiver) is { } parked)
            Util.SetParentZero(parked.Transform, role.rightArrowPoint);
        gameEnd = false;
    }

    public virtual void PreBreakDraw() => role.AddBuff(BuffID.PreDrawBreak);

    public virtual void CancelPreBreakDraw() => role.RemoveBuff(BuffID.PreDrawBreak);

    /// <summary>Lets the string down without a shot.</summary>
    public virtual void BreakDraw()
    {
        AudioController.Instance.Stop(AudioType.Fire);
        BreakBreathing();
        if (!role.ContainBuff(BuffID.Draw) || role.AddBuff(BuffID.DrawBreak) is null)
            return;
        role.RemoveBuff(BuffID.DrawFull);
        curAnimPlay = animatorCtrl?.Play(RoleAnimType.DrawBreak, "0", false)?.OnComplete(DrawBroken);
        if (curAnimPlay is null)
            DrawBroken();
    }

    public override void OnPauseGame()
    {
        BreakDraw();
        BreakBreathing();
    }

    public override void OnTaskResult(bool result) => BreakBreathing();

    /// <summary>The battle is over: no more breathing until it restarts.</summary>
    public void GameEndBreathing()
    {
        gameEnd = true;
        BreakBreathing();
    }

    public void BreakBreathing()
    {
        AudioController.Instance.Stop(AudioType.Fire);
        playBreathing = false;
        _breathing?.Stop();
        _breathing = null;
        GameDebug.LogError("打断呼吸");
    }

    public override void OnPlayerAddBuff(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.Shot:
                BattleTime?.UnFreezeEnvironment(0);
                role.RemoveBuff(BuffID.FreezeTime);
                break;
            case BuffID.DrawFull when role.ContainBuff(BuffID.BowHoldDraw):
                GameDebug.Log("BowHoldDraw");
                BattleTime?.FreezeEnvironment(info.GetBullteTime(), 0, false, null, 0, null);
                role.AddBuff(BuffID.FreezeTime);
                break;
            case BuffID.DoubleDamage:
                AddDouble();
                break;
            case BuffID.Death:
                BreakBreathing();
                AudioController.Instance.Stop(AudioType.Fire);
                break;
            case BuffID.CriticalBF when role.ContainBuff(BuffID.CriticalBF):
                CriticalEffect();
                break;
        }
    }

    public override void OnPlayerRemoveBuff(Buff buff)
    {
        if (buff.buffID == BuffID.DrawFull)
            role.RemoveBuff(BuffID.DrawFullHoldow);
        else if (
            buff.buffID == BuffID.DrawFullHoldow
            || buff.buffID == BuffID.DrawFull && role.ContainBuff(BuffID.FreezeTime)
        )
        {
            BattleTime?.UnFreezeEnvironment(0);
            role.RemoveBuff(BuffID.FreezeTime);
        }
    }

    public override void FireLastArrow(GameTask.LastArrow record)
    {
        AudioController.Instance.PlayOneShot(AudioName.Battle_ArrowFly);
        if (LooseLastArrow(record) is not ({ } filmed, { } quiver))
            return;
        if (FirstArrow is { } returned)
            quiver.ReturnArrow(returned);
        PlayerCtrl?.arrowList.Add(filmed);
        filmed.targetLastArrow = record.ai;
        filmed.lastArrow = record;
        role.camera.lastArrowCamer?.StartFllow(filmed);
        role.AddBuff(BuffID.LastArrow);
        UIController.Instance.CloseWin(WinName.HudUI);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        BreakBreathing();
    }

    // What the player's bow makes of each press and release, in the log, where a draw that a player missed is found:
    // only as things happen, never a frame.
    private void Trace(string what, float? time)
    {
        if (role == Player.player.role)
            Log.Info(time is { } seconds ? $"Bow {what} at {seconds:0.00} s drawn" : $"Bow {what}");
    }

    private void Trace(string what, int? arrows = null)
    {
        if (role == Player.player.role)
            Log.Info(arrows is { } left ? $"Bow {what}, {left} arrows ready" : $"Bow {what}");
    }

    // The arms fill the quiver and nock on their own frames; without them that happens here, as the reload ends.
    private void ReloadEnded()
    {
        if (HandIsEmpty() && ArrowContainer is { } quiver)
        {
            quiver.Reload(false);
            RefreshArrow();
        }
        OnReloadComplete();
    }

    private void DrawStep()
    {
        g = -info.GetArrowWeight(drawTime, out m_station, out lengthD);
        if (m_station < 0)
            return;
        role.AddBuff(BuffID.DrawShot);
        if (m_station == 1)
            role.AddBuff(BuffID.DrawFull);
    }

    // Still on the string: neither loosed nor given back to the pool, which takes it off the hand.
    private bool HoldsUnfiredArrow(Transform hand) =>
        !HandIsEmpty()
        && Array.TrueForAll(currentArrow!, arrow => arrow is null || !arrow.isFire && arrow.Transform.Parent == hand);

    private void Nocked()
    {
        Trace("nocks", ArrowContainer?.ownerArrow);
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
        if (role.ContainBuff(BuffID.DrawPrepar))
        {
            FireDown();
            role.RemoveBuff(BuffID.DrawPrepar);
        }
        if (role.ContainBuff(BuffID.CriticalBF))
            CriticalEffect();
    }

    private void AfterShotWithoutArms() =>
        GamePlay.Instance.StartRoutine(
            AfterFrame(() =>
            {
                role.RemoveBuff(BuffID.Draw);
                role.RemoveBuff(BuffID.WaitShake);
                role.RemoveBuff(BuffID.Shot);
                role.RemoveBuff(BuffID.DrawFull);
                EquipNewArrow();
            })
        );

    private void DrawBroken()
    {
        role.RemoveBuff(BuffID.Draw);
        role.RemoveBuff(BuffID.PreDrawBreak);
        role.RemoveBuff(BuffID.DrawBreak);
        role.RemoveBuff(BuffID.WaitShake);
        if (role.ContainBuff(BuffID.DrawPrepar))
        {
            FireDown();
            role.RemoveBuff(BuffID.DrawPrepar);
        }
    }

    private IEnumerator AutoDraw()
    {
        autoDraw = true;
        while (role.ContainBuff(BuffID.DrawShot))
        {
            drawTime += Time.Delta;
            if (!role.ContainBuff(BuffID.Draw))
            {
                BreakDraw();
                break;
            }
            DrawStep();
            yield return null;
        }
        Fire();
        autoDraw = false;
    }

    private IEnumerator Breathing()
    {
        while (playBreathing && Battle is not { IsResult: true })
        {
            if (audioNum == 0)
                audioNum = 1;
            var clip = (AudioName)((int)AudioName.Breathing_1 + audioNum - 1);
            var length = AudioController.Instance.PlayOneShot(clip, AudioType.Fire);
            audioNum = (audioNum + 1) % 4;
            yield return Wait.Seconds(Math.Max(length, 0.5f));
        }
    }
}
