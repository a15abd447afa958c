namespace FrameWork;

/// <summary>Marks the camera that a character carries, where its flash goes off.</summary>
public sealed class AICamera : AIGoods;
