namespace FrameWork.Battle;

/// <summary>Marks the node record of a mode that has a format of its own.</summary>
public interface INodeInfo;
