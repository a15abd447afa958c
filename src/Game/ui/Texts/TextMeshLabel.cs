/*
 * Writes the translation of its key into the world text, or the lost-key text when there is none.
 */
using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Fills the <see cref="WorldText"/> on its node.</summary>
public sealed class TextMeshLabel : LocalisedText
{
    public void SetKey(string key)
    {
        Key = key;
        Refresh();
    }

    protected override void Show(string? translation, string lostText) =>
        Require<WorldText>().Text = translation ?? lostText;
}
