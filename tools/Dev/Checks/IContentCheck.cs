namespace Windage.Dev.Checks;

/// <summary>
/// One rule of ./dev check. Implementations are found by reflection, and run in an engine without a game
/// after every asset has been loaded once.
/// </summary>
public interface IContentCheck
{
    /// <summary>Reports each mistake to the context, or throws a <see cref="ContentException"/>.</summary>
    void Run(CheckContext check);
}
