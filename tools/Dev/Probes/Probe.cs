namespace Windage.Dev.Probes;

/// <summary>
/// One attempt to make the game or its server pay twice, lose what was bought, or let a caller take what is not theirs.
/// It returns null when the attempt failed, as it should, and otherwise says what was paid twice, lost or taken.
/// </summary>
/// <param name="IsShort">Whether the short run, which the tests run, makes the attempt too.</param>
internal sealed record Probe(string Name, bool IsShort, Func<string?> Attempt);

/// <summary>Thrown by a probe that has seen enough to know it broke.</summary>
internal sealed class Broke(string what) : Exception(what);
