namespace FrameWork;

/// <summary>Keeps a text on its node in the current language, by a key that code may change.</summary>
public abstract class LocalisedText : Component
{
    [Main]
    public string Key = "";

    protected abstract void Show(string? translation, string lostText);

    protected void Refresh(string? language = null)
    {
        if (Key == "gift006")
            Key = "mp52";
        var texts = LanguageController.Instance;
        Show(texts.Find(Key), LanguageController.Missing(Key));
    }

    protected override void Created()
    {
        LanguageController.Instance.onLanguageChanged += Refresh;
        Refresh();
    }

    protected override void Destroyed() => LanguageController.Instance.onLanguageChanged -= Refresh;
}
