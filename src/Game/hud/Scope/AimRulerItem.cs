/*
 * Lays out one ruler of the scope as a row of marks, and converts a value into a place along it.
 * OnSliderChanged sets the current range, picks the step between labels and has ShowItem place the
 * marks; until it has run, DistanceToPoint gives zero. ShowItem also records the labels in
 * rulerScale, against which the isInRuler methods test a value.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

public enum RulerDir
{
    V_Down,
    H_Right,
    H_Left,
}

/// <summary>One scale of the scope. Each child is a mark: its half-step tick, then its line with the label.</summary>
public sealed class AimRulerItem : Widget
{
    /// <summary>X is the scale's full range with no zoom.</summary>
    public Vector2 Range1 = new(5000, 500);

    /// <summary>Pairs of a range and the step between labels from that range up; the largest first.</summary>
    public List<Vector2> mutlValues = [new(1000, 1000), new(400, 400), new(150, 200), new(0, 100)];
    public RulerDir rulerDir;
    public Vector2 showPositionRange;

    private readonly List<int> rulerScale = [];

    public float currentRulerDistace { get; private set; }

    /// <summary>
    /// Horizontal scales run from the middle to one side, hence half the width.
    /// </summary>
    private float Length => rulerDir == RulerDir.V_Down ? Rect.SizeDelta.Y : Rect.SizeDelta.X / 2;
    private float Sign => rulerDir == RulerDir.H_Right ? 1 : -1;

    /// <summary>
    /// Positive for V_Down, although its marks run downwards; AimRuler.GetOffset subtracts the
    /// result to bring it below the centre.
    /// </summary>
    public Vector2 DistanceToPoint(float value) =>
        currentRulerDistace <= 0
            ? default
            : OnAxis(Length * value / currentRulerDistace * (rulerDir == RulerDir.H_Left ? -1 : 1));

    public void OnSliderChanged(float scale)
    {
        rulerScale.Clear();
        var range = currentRulerDistace = Range1.X * scale;
        // Takes the first pair that the range reaches, so the order matters: 1000 at scale 0.5
        // gives 500, which misses 1000 and takes the step of 400.
        ShowItem(range, mutlValues.Find(pair => pair.X <= range).Y);
    }

    public void ShowItem(float range, float step)
    {
        var spacing = range > 0 ? step / range * Length * Sign : 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var mark = Transform.Children[i];
            var (tick, line) = (mark.Children[0], mark.Children[1]);
            var place = (i + 1) * spacing;
            mark.Owner.SetActive(spacing != 0);
            mark.Rect().AnchoredPosition = OnAxis(place);
            line.Owner.SetActive(IsVisible(place));
            // The tick is a child of the mark, so half a step back puts it midway to the mark
            // before.
            tick.Rect().AnchoredPosition = OnAxis(-spacing / 2);
            tick.Owner.SetActive(IsVisible(place - spacing / 2));
            if (mark.Owner.GetInChildren<TextLabel>(includeInactive: true) is not { } label)
                continue;
            label.Text = $"{(i + 1) * step}";
            rulerScale.Add((int)((i + 1) * step));
        }
    }

    public bool isInRulerGravity(float value) => IsMarked((int)value, 50);

    public bool isInRulerWind(float value) => IsMarked((int)value, 5);

    protected override void Started()
    {
        var ink = Weapons.currentWeapon.weaponID == ScopeStyle.Demon ? Color.FromBytes(238, 34, 34) : Color.Black;
        foreach (var image in GetAllInChildren<Image>(includeInactive: true))
            image.Color = ink;
    }

    /// <summary>
    /// A value passes on a label or one halfStep beyond it: with labels at 400 and 800, 450 passes
    /// for gravity and 200 does not.
    /// </summary>
    private bool IsMarked(int value, int halfStep) =>
        rulerScale.Contains(value) || rulerScale.Contains(value - halfStep);

    private Vector2 OnAxis(float amount) => rulerDir == RulerDir.V_Down ? new(0, amount) : new(amount, 0);

    private bool IsVisible(float place)
    {
        // Turned round for H_Left, so its bounds are positive like those of H_Right. Places on
        // V_Down are negative and need negative bounds.
        var along = rulerDir == RulerDir.H_Left ? -place : place;
        return along >= showPositionRange.X && along <= showPositionRange.Y;
    }
}
