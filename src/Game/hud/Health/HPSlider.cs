using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The health bar over a monster of a co-op battle, sized by its rank.</summary>
public sealed class HPSlider : IHpTip
{
    public Slider SSlider = null!,
        MSlider = null!,
        LSlider = null!,
        ShieldSlider = null!;
    public TextLabel boosHP = null!;
    public float setTime = 3;

    private GVEAIBase? _ai;
    private BarLife _life;
    private int _shownHp = -1;
    private int _shownRank = -1;
    private float _shownShare = float.NaN;
    private double _sightAskedAt = -1;
    private bool _inSight;

    private const double SightInterval = 0.1;

    // What hides a monster from the player's eye: the ground and the scenery, and the crystal and obstacles that the
    // squad holds. Monsters, arrows and the player are no cover.
    private static readonly LayerMask SightBlockers = Util.SceneColliderLayer | LayerMask.Of(Layers.GVE_AI_Target);

    public override bool StaysWithUnit => true;

    /// <summary>The monster that the bar stands over, or null once it has closed.</summary>
    public GVEAIBase? Monster => _ai;

    public override void ChangeHp(GVEAIBase ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        (_ai, _life, _shownRank, _sightAskedAt) = (ai, new(setTime, isTimeLimit), -1, -1);
        Park();
    }

    public override void CloseHp()
    {
        _ai = null;
        GVEChangeHPUI.sliderController?.CloseHp(this);
    }

    private Slider Shown =>
        _shownRank switch
        {
            0 => SSlider,
            1 => MSlider,
            _ => LSlider,
        };

    // Every frame for every bar in the field, so only what changed is touched.
    public void RefSlider()
    {
        var rank = _ai!.gveAIInfo.magickaMonsterData.monsterType;
        ReadOnlySpan<Slider> bars = [SSlider, MSlider, LSlider];
        var share = _ai.hp / _ai.MaxHp;
        if (rank != _shownRank)
        {
            for (var i = 0; i < bars.Length; i++)
                bars[i].Show(i == rank);
            (_shownRank, _shownShare) = (rank, float.NaN);
        }
        if (share != _shownShare && (uint)rank < (uint)bars.Length)
            bars[rank].Value = _shownShare = share;
        if (_shownHp != (int)_ai.hp)
            boosHP.Text = (_shownHp = (int)_ai.hp).ToString();
        var shield = (_ai as BOSS_Rou_Dun)?.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.GVEShield)
            is TimerSpeicalState { args: [ShieldStateParam raised, ..] }
            ? raised
            : null;
        ShieldSlider.Show(shield != null);
        if (shield is { maxValue: > 0 })
            ShieldSlider.Value = shield.value / shield.maxValue;
    }

    protected override void LateUpdate()
    {
        if (_ai == null || !_ai.aiView.Exists())
        {
            CloseHp();
            return;
        }
        var view = _ai.aiView;
        var headPoint = view.GetHeadPoint().Position;
        var head = headPoint + Vector3.Up * _ai.gveAIInfo.magickaMonsterData.sliderHigh;
        if (!Follow(view.Transform.Position, head))
            return;
        if (InSight(view, headPoint))
        {
            RefSlider();
            if ((uint)_shownRank < 3 && GVEChangeHPUI.sliderController is { } bars)
                Rect.AnchoredPosition = bars.MakeRoom(Rect.AnchoredPosition, Shown.Rect.Size);
        }
        else
            Park();
        if (_life.RunsOut(_ai.isDead))
            CloseHp();
    }

    // A bar hangs only over a body that the player sees, and so can shoot at: one hidden behind the crystal's altar,
    // an obstacle, a rock or a rise of the ground, or not drawn at all, shows none. The line of sight is asked again
    // a few times a second, not every frame, for every bar in the field.
    private bool InSight(AITransform view, Vector3 headPoint)
    {
        if (!view.Owner.IsActive)
            return false;
        if (Eye is not { } eye)
            return true;
        var now = Time.RealElapsedExact;
        if (now - _sightAskedAt < SightInterval && _sightAskedAt >= 0)
            return _inSight;
        _sightAskedAt = now;
        var from = eye.Transform.Position;
        _inSight = Clear(from, headPoint) || Clear(from, view.GetChestPoint().Position);
        return _inSight;
    }

    private static bool Clear(Vector3 from, Vector3 to) =>
        !PhysicsQuery.Linecast(from, to, out _, SightBlockers, false);
}
