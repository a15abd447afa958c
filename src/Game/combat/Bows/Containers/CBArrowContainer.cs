/*
 * Collects the points first and loads last, because Reload parks each arrow on the point that
 * matches its place in the stack.
 */
namespace FrameWork;

/// <summary>The quiver of the compound bow: its arrows stand on the quiver's points.</summary>
public class CBArrowContainer : ArrowContainer
{
    public CBArrowContainer(Weapon weapon, WeaponPartObj?[] parts)
        : base(weapon, parts)
    {
        var first = parts.Length > 0 ? parts[0] : null;
        // Takes the parts in turn: two quivers of two points give A0, B0, A1, B1.
        for (var i = 0; i < (first?.points.Count ?? 0); i++)
            foreach (var part in parts)
                if (part != null && i < part.points.Count)
                    arrowPoint.Add(part.points[i]);
        if (arrowPoint.Count == 0)
            foreach (var part in parts)
                if (part != null)
                    arrowPoint.Add(part.Transform);
        Reload(false);
    }
}
