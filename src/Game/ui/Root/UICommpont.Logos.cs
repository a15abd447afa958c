namespace FrameWork;

// The logo by language. One that is left out leaves a window's own logo in place.
public sealed partial class UICommpont
{
    public Sprite? English,
        Russian,
        French,
        Japanese,
        Korean,
        Portuguese;
}
