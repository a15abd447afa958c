namespace Windage.Engine;

/// <summary>Receives typing in the order it happened, key repeats included.</summary>
internal interface IKeyboardOwner
{
    void OnText(string text);
    void OnKey(Key key);
}
