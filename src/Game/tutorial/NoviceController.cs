namespace FrameWork.GameGuide;

/// <summary>Remembers which of the levels' teaching steps have been shown.</summary>
public sealed class NoviceController : Singleton<NoviceController>
{
    public string GetNewHandRecordKey(string id) => "Newhand_" + id;

    public void Play(string id) => LocalFileMgr.Record(GetNewHandRecordKey(id));

    public bool IsPass(string id) => LocalFileMgr.ContainKey(GetNewHandRecordKey(id));

    public bool IsPass(GameNodeEvent node) => IsPass($"{node.teachID}");
}
