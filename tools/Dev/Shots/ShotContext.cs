namespace Windage.Dev.Shots;

/// <summary>
/// The stage for one target: an engine with a window and an empty active scene, which is unloaded afterwards
/// with any scene that the target loads. A target that needs the game calls <c>Game.Boot()</c>.
/// </summary>
public sealed class ShotContext(GameDriver game, CommandLine options, string pathStem)
{
    private readonly List<string> _pictures = [];

    public GameDriver Game { get; } = game;

    public IReadOnlyList<string> Pictures => _pictures;

    /// <summary>The value after "--name" on the command line, or null.</summary>
    public string? Option(string name) => options[name];

    /// <inheritdoc cref="CommandLine.Get"/>
    public T Option<T>(string name, T fallback) => options.Get(name, fallback);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Draws a frame and saves it under the target's name and the label.</summary>
    public void Capture(string label = "") =>
        _pictures.Add(Game.SavePicture(label.Length == 0 ? $"{pathStem}.png" : $"{pathStem}-{label}.png"));
}
