namespace FrameWork;

/// <summary>
/// Which flight a team-mate's arrow is on. The pool hands a landed arrow to the next shot at once, so the late
/// return that every shot also schedules must leave it alone once it flies again.
/// </summary>
public sealed class DefenderArrowFlight : Component
{
    private int flights;

    public bool inFlight { get; private set; }

    /// <summary>Starts a flight; the ticket lands it once.</summary>
    public Ticket Begin()
    {
        inFlight = true;
        return new Ticket(this, ++flights);
    }

    private void Land(ArrowBase arrow, int flight)
    {
        if (flight != flights || !inFlight)
            return;
        inFlight = false;
        arrow.Container?.ReturnArrow(arrow);
    }

    public readonly struct Ticket(DefenderArrowFlight owner, int flight)
    {
        public void Land(ArrowBase arrow)
        {
            if (owner.Exists())
                owner.Land(arrow, flight);
        }
    }
}
