namespace FrameWork.Battle;

/// <summary>Marks the level record of a mode that has a format of its own.</summary>
public interface ILevelInfo;
