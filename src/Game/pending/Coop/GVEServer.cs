/*
 * Reports no season: gveseasonInfo is null even after Init.
 */
namespace FrameWork;

public class GVEServer : Singleton<GVEServer>
{
    public void Init() { }

    public SeasonInfo? gveseasonInfo => null;
}
