using Game;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>A first-person move with which the player arrives. Disposing it calls off the wait for its end.</summary>
public class PlayerEnter(PlayerEnterAnim anim) : IDisposable
{
    private const float WeaponTimeLimit = 10;
    private const float CloseNearPlane = 0.3f;

    private Routine? playing;

    public PlayerEnterAnim playerEnterAnim { get; } = anim;

    protected static Role? PlayerRole => Player.player.role;

    public static PlayerEnter Create(PlayerEnterAnim enterAnim) =>
        ScriptClasses<PlayerEnter>.Create("FrameWork." + enterAnim, enterAnim);

    /// <summary>Starts the move. <paramref name="onEnd"/> is called even if the clip or the weapon is missing.</summary>
    public virtual PlayerEnter Run(Action? onEnd) => Start(PlayingClip(onEnd));

    public virtual void Dispose() => playing?.Stop();

    protected PlayerEnter Start(IEnumerator routine)
    {
        playing = GamePlay.Instance.StartRoutine(routine);
        return this;
    }

    protected static IWaitable WaitForWeapon(Func<bool> isReady)
    {
        var deadline = Time.RealElapsed + WeaponTimeLimit;
        return Wait.Until(() => isReady() || Time.RealElapsed > deadline);
    }

    protected static SceneObject? CreateProp(string name, Transform? parent)
    {
        var prop =
            parent == null
                ? null
                : LiveResMgr.Instance.LoadAssetsAutoRelease<Template>($"Role/{name}")?.Instantiate(parent);
        prop?.Name = name;
        prop?.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, prop.Transform.LocalScale);
        return prop;
    }

    protected virtual void OnClipStarting() { }

    /// <summary>A clip reaches only the arms, so the role follows their viewpoint node and is then put back.</summary>
    private static IEnumerator CarryingRole(Role role, Func<bool> hasEnded)
    {
        var body = role.Transform;
        var viewpoint = body.FindDescendant("Viewpoint");
        var (position, rotation) = (body.LocalPosition, body.LocalRotation);
        var heading = Rotations.FromEuler(0, body.LocalEulerAngles.Y, 0);
        // The floor and the parapet pass close by.
        var eye = role.camera.environCamera.camera;
        var near = eye.Near;
        eye.Near = CloseNearPlane;
        try
        {
            while (!hasEnded())
            {
                if (viewpoint != null)
                {
                    body.LocalPosition = position + heading * viewpoint.LocalPosition;
                    body.LocalRotation = rotation * viewpoint.LocalRotation;
                }
                yield return null;
            }
        }
        finally
        {
            eye.Near = near;
            if (role.Exists())
                body.SetLocal(position, rotation, body.LocalScale);
        }
    }

    private IEnumerator PlayingClip(Action? onEnd)
    {
        yield return WaitForWeapon(() => PlayerRole?.gun != null);
        PlayerRole?.ActiveRenderer(true);
        OnClipStarting();
        var gun = PlayerRole?.gun;
        var clip = LiveResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>("PlayerEnterAnim/" + playerEnterAnim);
        if (gun != null && clip != null)
        {
            // Another clip may take the arms over, and then this one never reports its end.
            var hasEnded = false;
            var latestEnd = Time.Elapsed + clip.Length + 1;
            gun.PlayPlayerAnim(clip, () => hasEnded = true);
            gun.roleClipPlayer.Animator.Evaluate();
            yield return CarryingRole(gun.role, () => hasEnded || Time.Elapsed > latestEnd);
        }
        else
            Log.Error($"The entry {playerEnterAnim} cannot be played.");
        gun?.ActiveRenderer(true);
        onEnd?.Invoke();
    }
}
