namespace FrameWork.Chapter;

/// <summary>Hunting trips beside the story.</summary>
public sealed class NewHuntMode(int chapterID, ModeType type, List<MissionData>? data)
    : ContractMode(chapterID, type, data);
