namespace Windage.Engine;

/// <summary>Receives typing in the order it happened, key repeats included.</summary>
internal interface IKeyboardOwner
{
    void OnText(string text);
    void OnKey(Key key);

    /// <summary>Whether every key goes to it alone, rather than Esc and Enter alone.</summary>
    bool TakesEveryKey => false;
}
