using FrameWork.Battle;

/// <summary>The gallery's start steps, run in the order of their values. Each names its class.</summary>
[Flags]
public enum GambleNodeQueue
{
    GambleInitPlayer = 2,
    GambleOpenTaskUI = 4,
    GambleTakeWeapon = 8,
    GambleOpenHUDUI = 16,
}

namespace FrameWork
{
    /// <summary>The base of the gallery's start steps.</summary>
    public abstract class GambleBattleProcess : IBattleProcess
    {
        public bool IsDone { get; set; }

        protected static Role? PlayerRole => Player.player.role;
        protected static BattleController Battle => BattleController.Instance;

        public static GambleBattleProcess? Create(GambleNodeQueue step) =>
            StartSteps.Create(step.ToString()) as GambleBattleProcess;

        public virtual void Dispose() { }

        public virtual void OnBattlePase() { }

        public virtual void OnBattleExit() { }

        public void Done() => IsDone = true;

        /// <summary>Starts the step and returns it.</summary>
        public abstract GambleBattleProcess Run();
    }

    /// <summary>Loads the player if need be and puts him at the gallery's counter, facing the targets.</summary>
    public sealed class GambleInitPlayer : GambleBattleProcess
    {
        /// <summary>Where the player's eye stands, 19 m before the line of targets.</summary>
        public static readonly Vector3 Counter = new(0, Scenery.Stage.EyeHeight, -19);

        public static readonly Vector2 YawLimit = new(-45, 45),
            PitchLimit = new(-10, 20);

        public override GambleBattleProcess Run()
        {
            GamePlay.Instance.StartRoutine(SettingUp());
            return this;
        }

        private IEnumerator SettingUp()
        {
            var profile = Player.player;
            if (profile.role == null)
                profile.LoadRole(Battle.roleTransform);
            yield return Wait.Until(() =>
                profile is { role: { } role, LoadRoleEquipComplete: true } && role.gun != null
            );
            var role = profile.role!;
            var camera = role.camera.environCamera.camera;
            camera.Near = 0.2f;
            camera.Far = 1000;
            role.SetPosDir(Counter, Vector3.Zero);
            role.weapon?.IgnoreReload = true;
            var view = role.Transform.EulerAngles;
            Battle
                .GetCtrl<BattlePlayerCtrl>()
                ?.SetReferenceLine(new Vector3(Positive(view.X), Positive(view.Y), 0), YawLimit, PitchLimit);
            Done();
        }

        private static float Positive(float degrees) => (degrees % 360 + 360) % 360;
    }

    /// <summary>The gallery has no briefing.</summary>
    public sealed class GambleOpenTaskUI : GambleBattleProcess
    {
        public override GambleBattleProcess Run()
        {
            Done();
            return this;
        }
    }

    /// <summary>Brings the weapon up and shows the player once it is ready.</summary>
    public sealed class GambleTakeWeapon : GambleBattleProcess
    {
        private Routine? routine;

        public override GambleBattleProcess Run()
        {
            routine = GamePlay.Instance.StartRoutine(Taking());
            return this;
        }

        // The role is shown before the step reports done, so that disposing the step cannot leave it hidden.
        public override void Dispose() => routine?.Stop();

        private IEnumerator Taking()
        {
            yield return Wait.Until(() => PlayerRole is { gun: not null } or { weapon: not null });
            var role = PlayerRole!;
            if (role.weapon is { } weapon)
            {
                yield return Wait.Until(() => weapon.ArrowContainer != null);
                weapon.RefreshArrow();
            }
            role.ShowSelf(true);
            role.gun?.ForceClose();
            role.gun?.ResetAnimator();
            Done();
        }
    }

    /// <summary>Lifts the cover and opens the ready window, whose button starts the first round.</summary>
    public sealed class GambleOpenHUDUI : GambleBattleProcess
    {
        public override GambleBattleProcess Run()
        {
            var windows = UIController.Instance;
            windows.LiftLoading(0.3f);
            windows.OpenWin(WinName.GambleReadyUI, OpenFlag.Ignore, 0);
            Done();
            return this;
        }
    }
}
