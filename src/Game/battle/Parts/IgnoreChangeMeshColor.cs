namespace FrameWork;

/// <summary>Marks a prop's renderer that keeps its own colour when the level tints the prop.</summary>
public class IgnoreChangeMeshColor : Component { }
