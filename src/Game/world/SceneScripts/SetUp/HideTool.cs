/*
 * Looks up the typed path under root when editing ends; a click then flips that object's own
 * active flag, and the label names what the next click will do.
 */
namespace FrameWork;

/// <summary>A developer's panel that hides and shows a scene object by its path.</summary>
public sealed class HideTool : Component
{
    public Transform root = null!;
    public InputField inputFiled = null!;
    public Button button = null!;
    public TextLabel buttonText = null!;

    private SceneObject? obj;

    public void OnEndEdit(string path)
    {
        // A failed lookup clears obj but leaves the old label; the next click then shows the error
        // text.
        obj = root.Find(path)?.Owner;
        if (obj != null)
            ShowState();
    }

    public void OnClick()
    {
        obj?.SetActive(!obj.ActiveSelf);
        ShowState();
    }

    protected override void Started()
    {
        buttonText.Text = "";
        inputFiled.EditEnded += OnEndEdit;
        button.Clicked += OnClick;
    }

    private void ShowState() =>
        buttonText.Text =
            obj is null ? "错误"
            : obj.ActiveSelf ? "隐藏"
            : "显示";
}
