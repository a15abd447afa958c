namespace FrameWork.Scenery;

/// <summary>How a building's upper floors are glazed.</summary>
public enum FacadeStyle
{
    Sash,
    Shutters,
    Balconies,
    Piers,
    Ribbon,
    Curtain,
    Shed,
}
