using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// An aid in a free-for-all: two brackets close in on the crosshair as the nearest living rival comes within 45
/// degrees of the player's view, with a hint that says how close the aim is.
/// </summary>
public sealed class UIPVPTargetCloserTip : UIViewPartBase
{
    private const float WideAngle = 45;
    private const float CloseValue = 30;
    private const float LeftTime = 0.1f;
    private const float RightTime = 0.2f;
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The step of the read-out, in degrees.</summary>
    public int Unit = 5;
    public TextLabel text = null!;
    public SceneObject LeftSlider = null!,
        RightSlider = null!;

    [RuntimeOnly]
    public Slider? left,
        right;

    [RuntimeOnly]
    public List<PVPAttacker> allRoles { get; } = new(7);

    [RuntimeOnly]
    public float Initialvalue;

    private Tween? tweenerleft,
        tweenerright;
    private string? shownKey;

    // The step that the brackets are closing in on; none while they rest.
    private float _aimedAt = float.NaN;

    // Made once: the tweens are started afresh whenever the step changes.
    private Func<float> _read = null!;
    private Action<float> _writeLeft = null!,
        _writeRight = null!;

    protected override void Started()
    {
        _read = () => Initialvalue;
        _writeLeft = v => SetBoth(ref Initialvalue, v, left);
        _writeRight = v => SetBoth(ref Initialvalue, v, right);
        left = LeftSlider.Get<Slider>();
        right = RightSlider.Get<Slider>();
        left?.Value = 0;
        right?.Value = 0;
    }

    protected override void Update()
    {
        allRoles.Clear();
        if (BattleController.Instance.GetCtrl<BattlePVPAIController>() is { } bots)
            foreach (var ai in bots.curAIList)
                if (ai is PVPAttacker { battleRoleInfo: PVPBattleRoleInfo { pvpCamp: PVPCamp.None } } bot)
                    allRoles.Add(bot);
        var nearest = NearestAngle();
        if (Player.player.role is { isDead: true })
        {
            // The brackets mean nothing while the view follows the killer.
            Say("");
            Rest();
            return;
        }
        if (nearest is not { } angle || angle > WideAngle)
        {
            Say("scoreType_36");
            Rest();
            return;
        }
        var target = SliderTarget(angle, Unit);
        var before = left?.Value ?? 0;
        // The read-out moves in steps, so the brackets only set off again when the step changes.
        if (target != _aimedAt)
        {
            _aimedAt = target;
            tweenerleft?.Kill();
            tweenerleft = Tweens.To(_read, _writeLeft, target, LeftTime).For(this);
            tweenerright?.Kill();
            tweenerright = Tweens.To(_read, _writeRight, target, RightTime).For(this);
        }
        Say(before > CloseValue ? "scoreType_38" : "scoreType_37");
    }

    // Open wide at once, as when no rival is near.
    private void Rest()
    {
        tweenerleft?.Kill();
        tweenerright?.Kill();
        (tweenerleft, tweenerright, _aimedAt) = (null, null, float.NaN);
        left?.Value = 0;
        right?.Value = 0;
    }

    private static void SetBoth(ref float value, float now, Slider? slider)
    {
        value = now;
        slider?.Value = now;
    }

    /// <summary>The smallest angle between the player's view and a living rival, or none.</summary>
    private float? NearestAngle()
    {
        if (Player.player.role?.view is not { } eye || !eye.Exists())
            return null;
        float? best = null;
        var forward = eye.Forward;
        foreach (var bot in allRoles)
        {
            if (bot.isDead || !bot.aiView.Exists())
                continue;
            var angle = AngleBetween(forward, bot.aiView.Transform.Position - eye.Position);
            if (best is null || angle < best)
                best = angle;
        }
        return best;
    }

    /// <summary>How far the brackets close in for a rival that many degrees off the view, read out in steps.</summary>
    public static float SliderTarget(float angle, int unit)
    {
        var step = Math.Max(1, unit);
        return WideAngle - MathF.Round(angle / step, MidpointRounding.ToEven) * step;
    }

    public static float AngleBetween(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
            return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * DegreesPerRadian;
    }

    private void Say(string key)
    {
        if (shownKey == key)
            return;
        shownKey = key;
        text.Text = key.Length == 0 ? "" : LanguageController.Instance.GetContent(key);
    }

    protected override void Disabled()
    {
        // Stopped halfway, they would never arrive, and a paused tween is held until it is killed: the next frame
        // shown sets them off afresh.
        tweenerleft?.Kill();
        tweenerright?.Kill();
        (tweenerleft, tweenerright, _aimedAt) = (null, null, float.NaN);
    }
}
