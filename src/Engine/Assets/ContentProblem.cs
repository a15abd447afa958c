namespace Windage.Engine.Content;

/// <summary>One mistake in the content, and where it is.</summary>
public sealed record ContentProblem(SourceLine Where, string Message)
{
    public override string ToString() => $"{Where}: {Message}";
}
