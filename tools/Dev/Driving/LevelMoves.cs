using Windage.Dev.Levels;
using Windage.Engine.Content;
using Windage.Packer.Levels;

namespace Windage.Dev;

/// <summary>Stages levels for tests.</summary>
public static class LevelMoves
{
    /// <summary>Compiles a level's source and sets its first node going.</summary>
    public static Rehearsal Rehearse(this GameDriver game, string yaml) =>
        new(game, new LevelLibrary().Compile(0, YamlValue.Parse(yaml, "level")));
}
