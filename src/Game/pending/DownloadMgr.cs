/*
 * Overrides Dispose with an empty body, so nothing is released there.
 */
namespace FrameWork;

public class DownloadMgr : GameSystemManager
{
    public override void Dispose() { }
}
