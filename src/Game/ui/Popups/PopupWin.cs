namespace FrameWork;

/// <summary>The parts of a general dialog: a title, a text and named choices.</summary>
public sealed class PopupWin : Component
{
    public TextLabel? m_title;
    public TextLabel? m_content;
    public List<UIBtnBase> m_btnList = [];
    public AlphaGroup? m_backGround;
    public Color m_fontColor;

    public TextLabel? Title => m_title;
    public TextLabel? Content => m_content;
    public List<PopupState> statList { get; } = [];

    public void AddListener(string name, bool isFourse, Action Fun) => statList.Add(new(name, isFourse, Fun));

    public void Open() { }

    public void Close() { }

    public sealed record PopupState(string Name, bool isFocus, Action callBack);
}
