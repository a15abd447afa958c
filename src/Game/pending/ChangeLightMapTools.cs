/*
 * Takes a light-map name and time of day, and changes no lighting.
 */
namespace FrameWork;

public class ChangeLightMapTools
{
    public void ChangeLightMapFromResource(string name, E_LightMapType type) { }
}
