namespace FrameWork;

/// <summary>The long-lived sources of <see cref="AudioController"/>.</summary>
public enum AudioType
{
    Effect,
    Music,
    Environmental,
    AI,
    CAR,
    Helicopter,
    Fire,
    Dog,
    Button,
}
