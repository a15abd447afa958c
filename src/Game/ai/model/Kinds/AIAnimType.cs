namespace FrameWork;

/// <summary>The groups of clips: the middle piece of a full name such as "Base.Idle.Idle_Man01".</summary>
public enum AIAnimType
{
    Bron,
    Idle,
    Patral,
    Flee,
    Attack,
    Reload,
    Move,
    Die,
    Hit,
    Scare,
    Scream,
    Check,
    CancelCheck,
    Alert,
    Aiming,
    Hide,
    Interact,
    Special,
}
