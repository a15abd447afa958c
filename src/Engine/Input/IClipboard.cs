namespace Windage.Engine;

/// <summary>The system's clipboard. Headless runs keep one in memory.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
