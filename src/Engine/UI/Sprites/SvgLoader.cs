/*
 * Loads .svg assets as SvgSprite and turns the parse errors of its constructor into a
 * ContentException that points into the source file.
 */
using System.Xml;
using Windage.Engine.Content;

namespace Windage.Engine.UI;

internal sealed class SvgLoader() : AssetLoader<Sprite>(".svg")
{
    public override Sprite Load(AssetFile file)
    {
        try
        {
            return new SvgSprite(file.ReadText()) { Name = file.Name };
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new ContentException(
                new SourceLine(file.Where.File, (exception as XmlException)?.LineNumber ?? 1),
                exception.Message
            );
        }
    }
}
