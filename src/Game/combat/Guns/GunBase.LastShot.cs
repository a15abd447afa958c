using Windage.Engine.Timelines;

namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    private const float RoleLeavesAfter = 4;
    private const float EarlyTurnRate = 3;
    private const float LateTurnRate = 5;

    private readonly List<LastBullet> normalBullet = [];

    protected virtual bool HasCinematic => Cinematics.Count > 0;

    private List<LastShotScene> Cinematics =>
        Story?.Mission?.levelData?.nodeInfos is [var first, ..] ? GetTimelineAsset(first) : [];

    /// <summary>Starts the last shot's cinematic. False when there is none to play, and the shot must fly as any other.</summary>
    public bool FireLastBullt(BulletInfo[] infos)
    {
        var story = Story!;
        if (story.battleEnd)
            return true;
        var ais = Battle.GetCtrl<BattleAICtrl>();
        if (ChooseFocus(infos) is not var (chosen, index) || !HasCinematic)
        {
            story.IsLastArrow = false;
            ais?.UnFreezeAllAIOnLastArrow();
            return false;
        }

        StopFire();
        normalBullet.Clear();
        foreach (var info in infos)
            if (info != chosen)
                FireLastNormalBullet(info);
        Schedule.NextFrame(() =>
        {
            if (!IsDisposed)
                FireTimeLineBullet(chosen, index);
        });
        After(
            RoleLeavesAfter,
            () =>
            {
                // A battle that has restarted meanwhile needs its player.
                if (story.IsLastArrow)
                    role.Owner.SetActive(false);
            }
        );
        Battle.battleMoveItems?.DisableItems();
        battlePlayerCtrl?.StopPlayerShake();
        ais?.FreezeAllAIOnLastArrow();
        EventCenter.Dispatch("Event_LastBullt");
        return true;
    }

    /// <summary>Rides a bullet to the ray's target at <paramref name="focus"/>, in one of the level's cinematics.</summary>
    protected virtual void FireTimeLineBullet(BulletInfo bulletInfo, int focus)
    {
        var scene = Rng.Pick(Cinematics);
        Story?.lastBulltIndex = scene.Index;
        CutToCinematic(scene.Sound);
        var stage = SpawnCinematic(scene.Name);
        stage.Transform.SetPositionAndRotation(Muzzle.Position, Rotations.Look(Muzzle.Forward));
        var mover = stage.GetInChildren<TimelineMoveObjToTarget>()!;
        mover.MoveTarget.Transform.Position = mover.targetStartPos = Muzzle.Position;
        mover.endPoint = bulletInfo.raycastHits[focus].Point;
        mover.SwitchBullet();
        var bullet = mover.MoveTarget.Add<LastBullet>();
        bullet.Fire(bulletInfo, bulletInfo.targets[focus]);

        var moveSpeed = Vector3.Distance(Muzzle.Position, mover.endPoint) / mover.moveTime;
        var subject = bulletInfo.targets[focus].gameObject.Transform;
        DieCamera? watcher = null;
        mover.onStartMove = () => StartMoveLastNormalBullet(moveSpeed);
        mover.OnStopMoveCamera = () =>
            (watcher = DieCamera.TakeOver(mover, stage.Transform)).Watch(subject, EarlyTurnRate);
        mover.onArriveTarget = () =>
        {
            bullet.HitWithin(Vector3.Distance(mover.targetStartPos, mover.endPoint));
            // Heard where it lands, as any other bullet is, by those standing round the target.
            DeliverAloud(bulletInfo, focus, null);
            // The bullet stops here, but the shot was judged by everything along its ray.
            bullet.HitWithin(float.MaxValue);
            Battle.GetCtrl<BattleAICtrl>()?.UnFreezeAllAIOnLastArrow();
            if (PlayerSetting.playerSetting.m_OpenVibrate)
                SDKManager.GetInstance().MyCommonSDK.CreateWaveform([0, 1000], -1);

            var camera = watcher ?? DieCamera.TakeOver(mover, stage.Transform);
            camera.StartRoutine(camera.CameraShake(watcher == null ? () => camera.Watch(subject, LateTurnRate) : null));
            mover.HideBullet();
        };
        // The cinematic is drawn for a frame before its timeline plays: meanwhile it holds the first pose, or its
        // camera would look out from the muzzle along the bullet.
        var timeline = stage.Require<TimelinePlayer>();
        timeline.Play();
        timeline.Pause();
        mover.Own(Schedule.NextFrame(timeline.Play));
    }

    protected virtual List<LastShotScene> GetTimelineAsset(NodeInfo node) =>
        WeaponInfo.type == WeaponType.Crossbow ? [LastShotScene.Crossbow] : LastShotScene.AllowedBy(node);

    /// <summary>Something of the cinematic's, which the battle clears away with its props.</summary>
    protected static SceneObject SpawnCinematic(string name)
    {
        var spawned = Assets.Instantiate("LastBullet/" + name, Battle.battleDestroyContent);
        Battle.GetCtrl<BattlePropsCtrl>()?.dropProps.Add(spawned);
        return spawned;
    }

    /// <summary>Leaves the player's view, sounds and HUD for the cinematic's.</summary>
    protected void CutToCinematic(string sound)
    {
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        AudioManager.Instance.StopChannel(EAudioChannel.Music);
        PlaySound(sound);
        Story?.IsOnLastArrowFly = true;
        ShowInHands(true);
        role.camera.EnableCameras(false);
        UIController.Instance.CloseWinImmediately(WinName.HudUI);
    }

    /// <summary>The first ray that a target has asked for, or else the one that kills the last key target.</summary>
    private static (BulletInfo Ray, int Index)? ChooseFocus(BulletInfo[] infos)
    {
        (BulletInfo, int)? focus = null;
        foreach (var info in infos)
        {
            if (info is { isLastArrow: true, lastIndex: >= 0 })
                return (info, info.lastIndex);
            foreach (var ai in info.targetAIs.Where(ai => ai.AiInfo.isKey))
                focus = (info, info.targets.FindIndex(target => target is AIPart part && part.aiBase == ai));
        }
        return focus;
    }

    private void FireLastNormalBullet(BulletInfo bulletInfo)
    {
        var round = SpawnCinematic(WeaponInfo.type == WeaponType.Hidden ? "LastBulletObj_Shut" : "LastBulletObj");
        round.Transform.SetPositionAndRotation(Muzzle.Position, Rotations.Look(bulletInfo.endPoint - Muzzle.Position));
        var bullet = round.Add<LastBullet>();
        bullet.Fire(bulletInfo, null);
        normalBullet.Add(bullet);
    }

    private void StartMoveLastNormalBullet(float moveSpeed)
    {
        foreach (var bullet in normalBullet)
            bullet.SetMove(moveSpeed);
    }
}
