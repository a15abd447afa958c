namespace FrameWork;

/// <summary>A developer's aid: logs the link events of the <see cref="LinkImageText"/> on its node.</summary>
public sealed class testHref : Component
{
    public LinkImageText textPic = null!;

    protected override void Enabled() => textPic.onHrefClick += OnHrefClick;

    protected override void Disabled() => textPic.onHrefClick -= OnHrefClick;

    private static void OnHrefClick(string link) => GameDebug.Log("点击了超链接" + link);
}
