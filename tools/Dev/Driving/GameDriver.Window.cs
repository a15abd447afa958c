namespace Windage.Dev;

public sealed partial class GameDriver
{
    /// <summary>Draws a frame into a PNG file and returns its path.</summary>
    public string SavePicture(string path) => throw new DriverException($"There is no window to take {path} from.");
}
