namespace Windage.Engine.Content;

/// <summary>One mistake in the content, and where it is.</summary>
public sealed record ContentProblem(SourceLine Where, string Message)
{
    public override string ToString() => $"{Where}: {Message}";
}

/// <summary>Gathers mistakes instead of stopping at the first, so that one run reports them all.</summary>
public static class ContentProblems
{
    public static void Attempt(this List<ContentProblem> problems, Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            problems.AddRange(error.Problems);
        }
    }
}
