namespace Windage.Engine.Content;

/// <summary>While the content is checked, gathers each text key that it mentions, without the "@".</summary>
public sealed class TextMentions
{
    private readonly HashSet<(string Key, SourceLine Where)> _mentions = [];

    public bool IsRecording { get; set; }

    public IReadOnlyCollection<(string Key, SourceLine Where)> All => _mentions;

    public void Add(string key, SourceLine where)
    {
        // A big template's components are compiled on several threads.
        if (IsRecording)
            lock (_mentions)
                _mentions.Add((key, where));
    }
}
