/*
 * Singleton that records a played step under a prefixed key.
 */
namespace FrameWork;

public class NoviceController : Singleton<NoviceController>
{
    /// <summary>
    /// The prefix keeps these keys apart from other records: id "3" is recorded as "Newhand_3".
    /// </summary>
    public void Play(string id) => LocalFileMgr.Record("Newhand_" + id);
}
