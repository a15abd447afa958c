using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>A team-mate's name and face over its head, higher as the player zooms out.</summary>
public sealed class GVEDefenderIcon : WorldIcon
{
    // World units of lift above the head: a share of the field of view, and a little more.
    private const float LiftPerDegree = 0.022f;
    private const float BaseLift = 0.66f;

    // Canvas units that the tag stands above the head at most: the lift, two metres or so, seen at a team-mate on the
    // next stand, put its tag a hand's breadth of the screen over it, up among the HUD's panels in the corner.
    public const float MostAboveHead = 72;

    public TextLabel nameText = null!;
    public Image iconImage = null!;

    public GVEAIDefender? ai { get; private set; }

    public void Show(GVEAIDefender defender)
    {
        ai = defender;
        nameText.ShowWritten(defender.matchData?.name ?? "");
        iconImage.Sprite = defender.matchData?.icon;
        iconImage.Show(iconImage.Sprite is not null);
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (ai?.aiView is not { } body || !body.Exists() || PlayerRole is null || Eye is not { } eye)
            return;
        var head = body.GetHeadPoint().Position;
        if (!Follow(body.Transform.Position, head + (eye.FieldOfView * LiftPerDegree + BaseLift) * Vector3.UnitY))
            return;
        var over = Project(head);
        var lift = Rect.AnchoredPosition - over;
        if (lift.Length() > MostAboveHead)
            Rect.AnchoredPosition = over + lift * (MostAboveHead / lift.Length());
    }
}
