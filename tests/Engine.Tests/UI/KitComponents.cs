using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

// The kit names two of the game's components, which these tests do without.
public class UIBtnBase : Button;

public sealed class WindowPace : Component
{
    public float Open { get; set; }
    public float Close { get; set; }
}
