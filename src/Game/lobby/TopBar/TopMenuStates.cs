namespace FrameWork;

/// <summary>What the currency bar offers at its ends.</summary>
public enum TopMenuRetureState
{
    Setting,
    Return,
    None,
}

/// <summary>Which of the currency bar's shortcuts work.</summary>
public enum TopMenuInfoButtonState
{
    All,
    Energy,
    Shop,
    NoneShop,
    None,
}
