using FrameWork;
using Windage.Engine.UI;

namespace Windage.Game.Tests.UI;

/// <summary>A window that writes down what it is told, in place of whichever real one has its name.</summary>
public sealed class ProbeWindow : UIViewBase
{
    public const WinName Home = WinName.SubpageUI,
        Other = WinName.FileUI,
        Third = WinName.MailUI;
    public const WinName PopA = WinName.TipPopWin,
        PopB = WinName.IOSTipPopWin,
        PopC = WinName.RuleWindow;

    public UIBtnBase leaveBtn = null!;

    /// <summary>What the probes of the running game were told; each game has its own.</summary>
    public static List<string> Calls => Runtime.Get<Told>().Calls;

    /// <summary>Clears the screen, puts probes in place of the six windows above and opens <see cref="Home"/>.</summary>
    public static UIController SetUp(GameDriver game)
    {
        var ui = UIController.Instance;
        game.StepSeconds(1);
        ui.CloseAllShownWin(false);
        ui.RemvoeAllWin(WinName.MainUI);
        Replace(popup: false, Home, Other, Third);
        Replace(popup: true, PopA, PopB, PopC);
        game.Open(Home);
        Calls.Clear();
        return ui;
    }

    public static void Replace(bool popup, params WinName[] names)
    {
        foreach (var name in names)
            Replace(
                name,
                popup,
                popup
                    ? "use: Kit/Popup\ntitle: Probe\nProbeWindow: { leaveBtn: closeBtn }"
                    : "use: Kit/Window\nProbeWindow: { leaveBtn: backBtn }"
            );
    }

    /// <summary>Gives a window a template of the test's own.</summary>
    public static void Replace(WinName name, bool popup, string yaml)
    {
        UIController.Instance.UnLoadUI(name);
        UIController.Instance.uiModelConfigDataDic[name] = new()
        {
            winName = name,
            panelType = popup ? UIConfigData.PanelType.Popup : UIConfigData.PanelType.BG,
        };
        UIController.Instance.Get(name)!.m_Template = Template.Parse(yaml, name.ToString());
    }

    /// <summary>Puts a piece of UI on screen, above the windows.</summary>
    public static SceneObject Show(string yaml) => Template.Parse(yaml).Instantiate(UICommpont.Instance.topParent);

    public override void OnChildStart()
    {
        Note("made");
        leaveBtn.AddListener(OnPhysicalBack);
    }

    public override void OnOpenStart() => Note($"open active={Owner.IsActive}");

    public override void Refresh(object?[] args) =>
        Note($"refresh({string.Join(',', args)}) alpha={Require<AlphaGroup>().Alpha}");

    public override void OnShowStart() => Note("show");

    public override void OnOpenComplete() => Note("opened");

    public override void OnRefocus() => Note("refocus");

    public override void WillSwitchTo(WinName win) => Note($"to {win}");

    public override void AfterSwitchToFrom(WinName win) => Note($"from {win}");

    public override void OnCloseStart() => Note("close");

    public override void OnCloseComplete() => Note($"closed active={Owner.IsActive}");

    public override void OnPhysicalBack()
    {
        if (UIController.Instance.IsPopup(winName))
            CloseSelf();
        else
            UIController.Instance.Back();
    }

    private void Note(string call) => Calls.Add($"{winName} {call}");

    private sealed class Told
    {
        public List<string> Calls { get; } = [];
    }
}
