namespace FrameWork;

/// <summary>
/// Holds the player's bow in a defence: swung out to the left at rest, where its long limb leaves the field and the
/// doors in sight, and brought in to the eye while it is drawn. It eases between the two. While a role skill holds its
/// own bow, blade or crystal in the hands, the arms stand square to the eye, where the skill's clips place them.
/// </summary>
public sealed class BowCarry : Component
{
    // The monsters walk in at the height of the eye, from doors left and right of the crosshair, on to the crystal;
    // the limb of a bow held at rest where it is drawn stood over the left door a few degrees' turn away.
    public static readonly Vector3 RestAside = new(-0.16f, -0.05f, 0);
    public static readonly Vector3 RestTurn = new(0, -12, 8);
    public static readonly Vector3 DrawnAside = new(-0.13f, -0.05f, 0);
    public static readonly Vector3 DrawnTurn = new(0, -8, 8);

    // A quarter of a second either way, as long as the arms take to bring the bow up.
    private const float Swing = 4;

    [RuntimeOnly]
    public Role? role;

    /// <summary>Whether the weapon is a long bow that swings aside at rest; any other is held as a bow is drawn.</summary>
    [RuntimeOnly]
    public bool swings;

    private float drawn;
    private float squared;
    private bool heldSquare;

    /// <summary>Has the player's arms stand square to the eye, or go back to their carry, for a skill that holds what it made.</summary>
    public static void HoldSquare(Role role, bool square)
    {
        if (role.viewMode?.Owner.Get<BowCarry>() is { } carry)
            carry.heldSquare = square;
    }

    /// <summary>Puts the arms at rest at once, as a battle begins.</summary>
    public void Settle()
    {
        drawn = swings ? 0 : 1;
        squared = 0;
        heldSquare = false;
        Place();
    }

    protected override void LateUpdate()
    {
        var target = !swings || role?.ContainBuff(BuffID.Draw) == true ? 1 : 0;
        var square = SkillHasTheArms ? 1 : 0;
        if (drawn == target && squared == square)
            return;
        drawn = Toward(drawn, target);
        // The weapon comes back where it was carried: its first frame out is still the pose it was put away in.
        squared = square == 0 ? 0 : Toward(squared, square);
        Place();
    }

    // While the skill bow or the blade is out, or a skill holds the arms for what it made, each once the weapon is away:
    // a bow swung in as it goes down would cross the middle of the view.
    private bool SkillHasTheArms =>
        heldSquare || role is { } held && (Shown(held.GVE_ArrowRainBow) || Shown(held.GVE_Knife));

    private static bool Shown(SceneObject? prop) => prop is { ActiveSelf: true };

    private static float Toward(float from, float to) =>
        to > from ? MathF.Min(to, from + Swing * Time.Delta) : MathF.Max(to, from - Swing * Time.Delta);

    private void Place()
    {
        Transform.LocalPosition = Vector3.Lerp(Vector3.Lerp(RestAside, DrawnAside, drawn), Vector3.Zero, squared);
        Transform.LocalEulerAngles = Vector3.Lerp(Vector3.Lerp(RestTurn, DrawnTurn, drawn), Vector3.Zero, squared);
    }
}
