namespace Windage.Engine.UI;

/// <summary>Content that knows how much room it wants.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }
    float HeightFor(float width);
}
