namespace FrameWork;

/// <summary>Fills the <see cref="TextLabel"/> on its node. For a key that never changes, <c>text: "@key"</c> is enough.</summary>
public sealed class Label : LocalisedText
{
    /// <summary>Shown when the table lacks the key.</summary>
    public string StringDefault = "";
    public bool isUpper;

    public TextLabel text => Require<TextLabel>();

    /// <summary>Until the language next changes, the text is shown as the table has it.</summary>
    public void SetKey(string key)
    {
        Key = key;
        text.Text = LanguageController.Instance.GetContent(key);
    }

    protected override void Show(string? translation, string lostText) =>
        text.Text =
            (isUpper ? (translation is null ? null : Localisation.Current.Upper(translation)) : translation)
            ?? (StringDefault == "" ? lostText : StringDefault);
}
