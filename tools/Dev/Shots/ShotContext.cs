namespace Windage.Dev.Shots;

/// <summary>
/// The stage for one target: an engine with a window and an empty active scene, which is unloaded afterwards
/// with any scene that the target loads. A target that needs the game calls <c>Game.Boot()</c>.
/// </summary>
public sealed class ShotContext
{
    private readonly CommandLine _options;
    private readonly string _pathStem;
    private readonly List<string> _pictures;

    public ShotContext(GameDriver game, CommandLine options, string pathStem, TextAudit? audit = null)
        : this(game, options, pathStem, audit, []) { }

    private ShotContext(GameDriver game, CommandLine options, string pathStem, TextAudit? audit, List<string> pictures)
    {
        (Game, _options, _pathStem, Audit, _pictures) = (game, options, pathStem, audit, pictures);
    }

    public GameDriver Game { get; }

    public IReadOnlyList<string> Pictures => _pictures;

    /// <summary>Looks at the texts of every picture, when the pictures are taken in a language.</summary>
    public TextAudit? Audit { get; }

    /// <summary>The value after "--name" on the command line, or null.</summary>
    public string? Option(string name) => _options[name];

    /// <inheritdoc cref="CommandLine.Get"/>
    public T Option<T>(string name, T fallback) => _options.Get(name, fallback);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Draws a frame and saves it under the target's name and the label.</summary>
    public void Capture(string label = "")
    {
        var path = Game.SavePicture(label.Length == 0 ? $"{_pathStem}.png" : $"{_pathStem}-{label}.png");
        _pictures.Add(path);
        Audit?.Look(Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>A stage for a part of this target, whose pictures are named after the part and count as this one's.</summary>
    public ShotContext Part(string name) =>
        new(Game, _options, Path.Combine(Path.GetDirectoryName(_pathStem) ?? "", name), Audit, _pictures);
}
