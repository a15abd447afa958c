namespace FrameWork;

/// <summary>Where a prop is made, or that the scene already holds it.</summary>
public enum PropsCreatState
{
    CreatWorld = 0,
    CreatLocal = 1,
    CurrentExit = 2,
}
