namespace FrameWork;

public enum TopMenuRetureState
{
    Return = 1,
    None = 2,
}
