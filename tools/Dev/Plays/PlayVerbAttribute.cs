namespace Windage.Dev.Plays;

/// <summary>
/// Makes a static method a verb of play scripts: WaitFor becomes "wait-for". It takes the <see cref="Play"/>,
/// then the line's words, each read as a template would read it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlayVerbAttribute : Attribute;

/// <summary>What a verb acts on.</summary>
/// <param name="Game">The running game.</param>
/// <param name="PictureFolder">Where pictures go.</param>
public sealed record Play(GameDriver Game, string PictureFolder);
