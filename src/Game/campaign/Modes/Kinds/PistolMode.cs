namespace FrameWork.Chapter;

/// <summary>Close work with a pistol.</summary>
public sealed class PistolMode(int chapterID, ModeType type, List<MissionData>? data)
    : ContractMode(chapterID, type, data);
