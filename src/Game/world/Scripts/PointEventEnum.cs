namespace FrameWork.Levels;

/// <summary>The bus events that a route point can raise.</summary>
public enum PointEventEnum
{
    E1,
    E2,
    E3,
}
