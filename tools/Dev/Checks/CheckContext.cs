namespace Windage.Dev.Checks;

/// <summary>What the content checks share: the content that loaded, and the mistakes found so far.</summary>
public sealed class CheckContext
{
    private readonly List<ContentProblem> _problems = [];
    private readonly List<CheckNote> _notes = [];
    private readonly List<Template> _templates = [];
    private CodeNames? _code;

    /// <summary>The repository's folder.</summary>
    public string Root { get; } = Path.GetDirectoryName(ContentFolders.Find().Source)!;

    /// <summary>The game's sources, read once for the checks that look for what the code names.</summary>
    public CodeNames Code => _code ??= CodeNames.OfGame(Root);

    /// <summary>Every template that is free of mistakes.</summary>
    public IReadOnlyList<Template> Templates => _templates;

    /// <summary>Every "@key" and [TextKey] value in the assets, without the "@".</summary>
    public IReadOnlyCollection<(string Key, SourceLine Where)> TextKeys => Runtime.Get<TextMentions>().All;

    /// <summary>What the checks found worth telling that is no mistake, such as the texts a translation still lacks.</summary>
    public IReadOnlyList<CheckNote> Notes => _notes;

    /// <summary>Loads every asset, runs the checks, and returns the mistakes in order of file and line.</summary>
    public static List<ContentProblem> Run(IEnumerable<IContentCheck> checks) => Run(checks, out _);

    /// <summary>As <see cref="Run(IEnumerable{IContentCheck})"/>, also giving the notes.</summary>
    public static List<ContentProblem> Run(IEnumerable<IContentCheck> checks, out IReadOnlyList<CheckNote> notes)
    {
        var context = new CheckContext();
        notes = context._notes;
        context.LoadEverything();
        foreach (var check in checks)
            context.Attempt(new SourceLine(check.GetType().Name), () => check.Run(context));
        return
        [
            .. context
                ._problems.Distinct()
                .OrderBy(problem => problem.Where.File, StringComparer.Ordinal)
                .ThenBy(problem => problem.Where.Line),
        ];
    }

    public void Report(SourceLine where, string message) => _problems.Add(new ContentProblem(where, message));

    public void Report(string file, int line, string message) => Report(new SourceLine(file, line), message);

    /// <summary>Tells something that fails nothing; <paramref name="details"/> are shown only when asked for.</summary>
    public void Note(string summary, IReadOnlyList<string>? details = null) =>
        _notes.Add(new CheckNote(summary, details ?? []));

    /// <summary>Runs a step and reports its failure, at <paramref name="where"/> unless it names a line itself.</summary>
    public void Attempt(SourceLine where, Action step)
    {
        try
        {
            _problems.Attempt(step);
        }
        catch (Exception exception)
        {
            Report(where, exception.ToString());
        }
    }

    private void LoadEverything()
    {
        Runtime.Get<TextMentions>().IsRecording = true;
        _problems.AddRange([.. Assets.Index.Clashes, .. Palette.Problems]);
        var loaders = AssetStore.Loaders.ToList();
        foreach (var file in Assets.Index.List())
        {
            if (file.Path.EndsWith(".yaml", StringComparison.Ordinal))
                Attempt(file.Where, () => file.ReadYaml());
            foreach (var loader in loaders.Where(loader => loader.Reads(file)))
                Attempt(file.Where, () => Load(file, loader));
        }
    }

    private void Load(AssetFile file, AssetLoader loader)
    {
        if (Runtime.Get<AssetStore>().Load(file, loader) is not Template template)
            return;
        template.InstantiateInactive().DestroyNow();
        _templates.Add(template);
    }
}

/// <summary>A line of the check's report that is no mistake, with the lines behind it.</summary>
public sealed record CheckNote(string Summary, IReadOnlyList<string> Details);
