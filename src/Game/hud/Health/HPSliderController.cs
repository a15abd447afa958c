using System.Runtime.InteropServices;
using Game.Monster.AI;

namespace FrameWork;

/// <summary>A pool of one kind of health bar or floating number.</summary>
public abstract class HpTipController<TUnit, T>
    where TUnit : class
    where T : HpTip<TUnit>
{
    private readonly GameObjectPool pool;
    private readonly Dictionary<TUnit, T> sliderDir = [];

    protected HpTipController(Template template, Transform container)
    {
        pool = new(template, container);
        pool.PreSpawn(5);
    }

    /// <summary>Makes that many more for later, hidden.</summary>
    public void Stock(int count) => pool.PreSpawn(count);

    public void ChangeHp(TUnit ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        GameDebug.Log(hp);
        var widget = sliderDir.GetValueOrDefault(ai) ?? pool.Spawn().Require<T>();
        if (widget.StaysWithUnit)
            sliderDir[ai] = widget;
        widget.ChangeHp(ai, hp, hurtPos, isTimeLimit);
    }

    public void CloseHp(T value)
    {
        if (!value.Exists())
            return;
        pool.Remove(value.Owner);
        foreach (var (unit, widget) in sliderDir)
            if (widget == value)
                sliderDir.Remove(unit);
    }

    public void ClearAll()
    {
        pool.RemoveAll();
        sliderDir.Clear();
    }
}

public sealed class HPSliderController<T>(Template template, Transform container)
    : HpTipController<GVEAIBase, T>(template, container)
    where T : IHpTip
{
    // Canvas units between two bars that would have overlapped, one over the other.
    public const float Gap = 6;

    // The bars placed so far in this frame: where each stands and how large it is.
    private readonly List<(Vector2 At, Vector2 Size)> placed = [];
    private long placedFrame = -1;

    /// <summary>
    /// Lifts a bar that would overlap one placed before it in this frame until it clears them all, so that monsters
    /// bunched side by side, at the crystal say, show a bar each rather than one strip. Returns where it stands.
    /// </summary>
    public Vector2 MakeRoom(Vector2 at, Vector2 size)
    {
        if (placedFrame != Time.Frame)
        {
            placed.Clear();
            placedFrame = Time.Frame;
        }
        at = Clear(at, size, CollectionsMarshal.AsSpan(placed));
        placed.Add((at, size));
        return at;
    }

    /// <summary>
    /// Where a bar at <paramref name="at"/> stands once lifted clear of the bars already placed. Each lift takes it
    /// above one of them, and it only rises, so it needs at most one lift a bar: a bar so far off the screen that
    /// a lift is lost in the float's precision (a window of no size puts them there) stops there rather than
    /// lifting for ever. Walked as a span, since a list's enumerator asked through an interface is made anew each
    /// time, for every bar in every frame.
    /// </summary>
    public static Vector2 Clear(Vector2 at, Vector2 size, ReadOnlySpan<(Vector2 At, Vector2 Size)> placed)
    {
        for (var (moved, lifts) = (true, 0); moved && lifts <= placed.Length; lifts++)
        {
            moved = false;
            foreach (var (other, otherSize) in placed)
                if (
                    MathF.Abs(at.X - other.X) < (size.X + otherSize.X) / 2 + Gap
                    && MathF.Abs(at.Y - other.Y) < (size.Y + otherSize.Y) / 2 + Gap
                )
                {
                    at.Y = other.Y + (size.Y + otherSize.Y) / 2 + Gap;
                    moved = true;
                }
        }
        return at;
    }
}

public sealed class MonsterHPSliderController<T>(Template template, Transform container)
    : HpTipController<IBiology, T>(template, container)
    where T : IMonsterHpTip;
