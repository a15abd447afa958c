namespace Windage.Engine.Content;

/// <summary>Content is missing or malformed. The message names each file and line at fault.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(SourceLine where, string message)
        : this([new ContentProblem(where, message)]) { }

    public IReadOnlyList<ContentProblem> Problems { get; } = problems;
}
