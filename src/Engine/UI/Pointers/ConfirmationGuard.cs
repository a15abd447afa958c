namespace Windage.Engine.UI;

/// <summary>
/// Marks a window that asks the player to confirm what they have just chosen: it takes no press of the mouse until it
/// has stood fully shown for <see cref="Settle"/> seconds, nor any press of a quick run of clicks that began before it
/// could be seen, so that the hand that opened it by clicking on and on never answers it. A calm click, after a look,
/// does.
/// </summary>
public sealed class ConfirmationGuard : Component
{
    /// <summary>How long a confirmation must have stood fully shown before a press is taken as an answer to it.</summary>
    public const double Settle = 0.3;

    /// <summary>Whether the window asks for confirmation; a kit that every window uses can leave it off.</summary>
    public bool Armed { get; set; } = true;

    /// <summary>The seconds that the window takes to come fully into view once it is on the screen.</summary>
    public float Opening { get; set; }

    /// <summary>The real time from which the window has been on the screen: from the start of the frame after it came.</summary>
    internal double ShownAt => Time.RealTimeAtFrame(EnabledFrame + 1);

    /// <summary>The nearest armed guard over what was hit, or null.</summary>
    internal static ConfirmationGuard? Over(SceneObject? hit)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
            if (node.Owner.Enabled<ConfirmationGuard>() is { Armed: true } guard)
                return guard;
        return null;
    }
}
