using System.Numerics;

namespace Windage.Dev.Missions;

/// <summary>
/// The bot's hand on the mouse and keyboard, and the frames that it lets pass: what the bot decides is the same
/// whichever devices the hand works.
/// </summary>
public interface IDeviceHand
{
    /// <summary>Moves the mouse by pixels, y up; a captured mouse turns the view.</summary>
    void MoveBy(Vector2 pixels);

    void ButtonDown(MouseButton button);

    void ButtonUp(MouseButton button);

    /// <summary>Turns the wheel by whole notches, away from the hand when positive.</summary>
    void TurnWheel(int notches);

    /// <summary>Presses a key, holds it so long and lets it go, the game playing on meanwhile.</summary>
    void Press(Key key, float seconds);

    /// <summary>Plays so many frames, each hearing what the hand did before it.</summary>
    void Step(int frames = 1);
}

/// <summary>The hand on the game's own input feed, as tests and the headless bots play: the frames as fast as they go.</summary>
public sealed class FeedHand(GameDriver game) : IDeviceHand
{
    public void MoveBy(Vector2 pixels) => game.Devices.MoveMouseBy(pixels);

    public void ButtonDown(MouseButton button) => game.Devices.ButtonDown(button);

    public void ButtonUp(MouseButton button) => game.Devices.ButtonUp(button);

    public void TurnWheel(int notches) => game.Devices.TurnWheel(notches);

    public void Press(Key key, float seconds) => game.Press(key, seconds);

    public void Step(int frames = 1) => game.Step(frames);
}
