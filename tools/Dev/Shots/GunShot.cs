using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Dev.Shots;

/// <summary>A gun in the player's hands, over the harbour: one of its actions as a strip of pictures.</summary>
public sealed class GunShot : IShotTarget
{
    private const string Prefix = "gun:";

    public string Usage =>
        "gun:WEAPON_ID  [--do fire|scope|reload|take|phone|drone|die|last] [--scene 'bullet time_4'] [--times 0,0.05,0.5]";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        if (!GamePlay.Instance.Exists())
            shot.Game.Boot();
        foreach (var hidden in Scenes.FindComponents<Canvas>().Concat<Component>(Scenes.FindComponents<Camera>()))
            hidden.Owner.SetActive(false);
        var harbour = Assets.Instantiate("Scene/Miami/Miami").Transform;
        var stand = harbour.FindDescendant("quay_stand3")!;
        var row = FrameWork.Data.DataMgr.Instance.LevelTables.TbCarAndSpecialData.DataList.Find(r =>
            r.CarAndSpecialModelName == "Courier"
        )!;
        var ai = new AIInfo()
            .ChangeData(
                new FrameWork.Levels.AIItem
                {
                    UID = 1,
                    ID = 1,
                    defaultBT = "Model_Idle",
                    createPoint = Util.ToDataString(stand.Position, '_'),
                    createDir = "0_180_0",
                    isSpecialModel = true,
                    specialModel = $"{row.ID}",
                }
            )
            .CreatAI(null);
        ai.LoadView(null);
        shot.Step(10);
        var figure = ai.aiView;
        var range = new GunRange();
        range.Role.Transform.Position = harbour.FindDescendant("quay_eye")!.Position;
        range.Role.Transform.LookAt(Yard.CenterOf(figure, Yard.Chest));
        var gun = range.Take(int.Parse(target[Prefix.Length..]));
        shot.Step(20);

        Act(shot, gun);
        var start = Time.UnscaledElapsed;
        foreach (var time in shot.Option("times", "0.03,0.08,0.2,0.5,0.9,1.1").Split(','))
        {
            while (Time.UnscaledElapsed - start < float.Parse(time, Util.Culture))
                shot.Step();
            shot.Capture(time);
        }
        range.Role.Owner.Destroy();
        return true;
    }

    private static void Act(ShotContext shot, GunBase gun)
    {
        switch (shot.Option("do", "fire"))
        {
            case "scope":
                gun.ChangeAimFOV(1, 0.1f);
                break;
            case "reload":
                gun.Reload(needDelay: false);
                break;
            case "take":
                gun.PlayTakeGun();
                break;
            case "phone":
                gun.PlayTakePhone();
                break;
            case "drone":
                gun.PlayTakeUAV();
                break;
            case "die":
                gun.PlayDead(PlayerDead.Dead2);
                break;
            case "last":
                var ray = gun.JudgeRaycastHit(gun.role.Transform.Forward);
                if (gun is WeilaizhanshiGun railGun)
                    railGun.PlayBeamTime(ray, 0);
                else
                    gun.PlayBulletTime(new LastShotScene(shot.Option("scene", "bullet time_5"), "KO1", 0), ray, 0);
                break;
            default:
                gun.Fire(GunRange.Crosshair);
                gun.StopFire();
                break;
        }
    }
}
