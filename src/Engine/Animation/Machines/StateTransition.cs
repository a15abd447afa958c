namespace Windage.Engine.Animation;

/// <summary>A way out of a state, taken once all its conditions hold and the state has played long enough.</summary>
/// <param name="To">The state to enter.</param>
/// <param name="When">Conditions on the animator's parameters.</param>
/// <param name="After">The fraction of the state that must have played.</param>
/// <param name="Fade">Seconds of cross-fade.</param>
public sealed record StateTransition(string To, IReadOnlyList<StateCondition> When, float After = 0, float Fade = 0);
