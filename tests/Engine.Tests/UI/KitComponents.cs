using Windage.Engine.UI;

namespace Windage.Engine.Tests.UI;

// The kit names three of the game's components, which these tests do without.
public class UIBtnBase : Button;

public sealed class BackButton : UIBtnBase;

public sealed class WindowPace : Component
{
    public float Open { get; set; }
    public float Close { get; set; }
}
