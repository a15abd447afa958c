namespace FrameWork;

/// <summary>A part of a window with an opening and a closing animation. Either may be none.</summary>
public interface IUIPanelAnimation
{
    Sequence? PlayOpenAnimation();
    Sequence? PlayCloseAnimation();
}
