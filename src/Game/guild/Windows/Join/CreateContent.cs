/*
 * Runs the form for founding a guild, from typing to the request sent to GuildSystem. RefreshUI
 * must run at each opening, since it loads the price and resets the choices that the buttons then
 * change. Text passes through Filter at every change, and OnCreateBtnEvent checks it again before
 * asking for the price. Found runs only when the payment window calls back, and sends the request
 * together with the price.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The form that founds a guild for diamonds: name, motto, emblem, who may join and the cups needed.</summary>
public sealed class CreateContent : Component
{
    public const int MaxNameWeight = 16;
    public const int MaxDescWeight = 100;

    /// <summary>The cups needed change by this much a step.</summary>
    public const int LimitStep = 100;

    public InputField inputName = null!,
        inputDes = null!;
    public SceneObject placeholderName = null!,
        placeholderDes = null!;
    public Image head = null!;
    public UIBtnBase changeIconBtn = null!;
    public TextLabel textType = null!;
    public UIBtnBase typeLeftBtn = null!,
        typeRightBtn = null!;
    public SceneObject limitObj = null!;
    public TextLabel textLimit = null!;
    public UIBtnBase limitLeftBtn = null!,
        limitRightBtn = null!;
    public TextLabel textCost = null!;
    public UIBtnBase createBtn = null!;

    /// <summary>
    /// Either 0 or 1, set by the two type buttons and turned into words by GuildLooks.TypeText.
    /// </summary>
    public int type;
    /// <summary>
    /// Starts at 0 and moves by LimitStep, so it stays a multiple of 100 and never falls below 0.
    /// </summary>
    public int limit;
    public int money;

    /// <summary>
    /// True while Filter writes to a field, so that the ValueChanged which that write may raise
    /// does not start a second filtering inside the first.
    /// </summary>
    private bool _filtering;

    protected override void Created()
    {
        inputName.ValueChanged += _ => Filter(inputName);
        inputDes.ValueChanged += _ => Filter(inputDes);
        changeIconBtn.AddListener(OnChangeBtnEvent);
        typeLeftBtn.AddListener(OnTypeLeftBtnEvent);
        typeRightBtn.AddListener(OnTypeRightBtnEvent);
        limitLeftBtn.AddListener(OnLimitLeftBtnEvent);
        limitRightBtn.AddListener(OnLimitRightBtnEvent);
        createBtn.AddListener(OnCreateBtnEvent);
    }

    /// <summary>A fresh form, at every opening of the window.</summary>
    public void RefreshUI()
    {
        // The price is value1 of the Constant row whose ID is TuningRow; with no such row it falls
        // back to 0.
        money = Util.ToInt(Table<Constant>().Where(row => row.ID == GuildSystem.TuningRow)?.value1 ?? "0");
        textCost.Text = money.ToString(Util.Culture);
        inputName.Text = "";
        inputDes.Text = "";
        type = 0;
        textType.Text = GuildLooks.TypeText(0);
        typeLeftBtn.IsInteractable = false;
        typeRightBtn.IsInteractable = true;
        limit = 0;
        textLimit.Text = "0";
        limitObj.SetActive(false);
        limitLeftBtn.IsInteractable = false;
        limitRightBtn.IsInteractable = true;
        if (GuildLooks.Emblem(1) is { } first)
            GuildLooks.Show(head, GuildLooks.EmblemFolder + first.picture);
    }

    private void Filter(InputField field)
    {
        if (_filtering)
            return;
        _filtering = true;
        var kept = GuildSystem.Instance.FilterHasCharacter(field.Entry);
        // Writes back only when filtering has changed the text, so ordinary typing leaves the
        // field untouched.
        if (kept != field.Text)
            field.Text = kept;
        _filtering = false;
    }

    public void OnEditorNameChanged() => Filter(inputName);

    public void OnEditorDesChanged() => Filter(inputDes);

    public void OnInputFieldClicked() => placeholderName.SetActive(false);

    public void OnInputFieldClickedDes() => placeholderDes.SetActive(false);

    /// <summary>
    /// The popup is given the Image itself, not an emblem number; Found later reads the choice back
    /// from the sprite this image then shows.
    /// </summary>
    public void OnChangeBtnEvent() => Windows.PopupWin(WinName.GuildChangeHeadPopUI, OpenFlag.Ignore, head);

    public void OnTypeRightBtnEvent()
    {
        type = 1;
        textType.Text = GuildLooks.TypeText(1);
        typeLeftBtn.IsInteractable = true;
        typeRightBtn.IsInteractable = false;
        limitObj.SetActive(true);
    }

    public void OnTypeLeftBtnEvent()
    {
        type = 0;
        textType.Text = GuildLooks.TypeText(0);
        typeLeftBtn.IsInteractable = false;
        typeRightBtn.IsInteractable = true;
        // Only the row of cups is hidden: limit keeps its value, and Found passes it on with
        // either type.
        limitObj.SetActive(false);
    }

    public void OnLimitRightBtnEvent()
    {
        limit += LimitStep;
        textLimit.Text = limit.ToString(Util.Culture);
        // No upper bound is kept here, so the right button stays on; the left one comes on because
        // limit is now at least 100.
        limitLeftBtn.IsInteractable = limitRightBtn.IsInteractable = true;
    }

    public void OnLimitLeftBtnEvent()
    {
        // From 200 a step gives 100 and the left button stays on; from 100 it gives 0 and the
        // button goes off.
        limit = Math.Max(0, limit - LimitStep);
        textLimit.Text = limit.ToString(Util.Culture);
        limitLeftBtn.IsInteractable = limit > 0;
        limitRightBtn.IsInteractable = true;
    }

    /// <summary>
    /// Checks the name and motto, asks the price, then founds the guild. The diamonds are taken only once the server
    /// has founded it, so that a refused name costs nothing.
    /// </summary>
    public void OnCreateBtnEvent()
    {
        var name = inputName.Text.Trim();
        var desc = inputDes.Text.Trim();
        // Measured after trimming, so a name of blanks weighs 0 and is refused. The top weight of
        // 16 allows 16 plain ASCII letters or 8 characters that weigh 2 each.
        if (StrLength(name) is < 1 or > MaxNameWeight)
        {
            Toast(Text("information17"));
            return;
        }
        if (StrLength(desc) > MaxDescWeight)
        {
            Toast(Text("guild099"));
            return;
        }
        var guilds = GuildSystem.Instance;
        if (guilds.IsContainShieldedWord(name) || guilds.IsContainShieldedWord(desc))
        {
            Toast(Text("guild.badWords"));
            return;
        }
        if (!Profile.diamond.JudgeEnough(money))
        {
            // With too few diamonds, Spend is called without a callback and the method ends, so
            // neither the price question nor the founding follows.
            Profile.diamond.Spend(money, null);
            return;
        }
        // Diamonds are never spent on one click: the price is asked first, as every other diamond purchase asks it.
        Windows.PopupWin(
            WinName.GeneralPaymentWindowUI,
            OpenFlag.Ignore,
            Text("guild.foundAsk", TextLabel.Escaped(name)),
            null,
            money,
            0,
            null,
            Text("guild.found"),
            (Action)(() => Found(name, desc))
        );
    }

    /// <summary>
    /// The name and motto are those checked at the click, carried here by the callback; emblem,
    /// type, limit and price are read from the form only now.
    /// </summary>
    private void Found(string name, string desc)
    {
        WaitLoadingTools.Instance.SetActive(true);
        // Finds the emblem's number from the name of the sprite on show; with no sprite, or a name
        // that matches no emblem, number 1 is sent.
        var icon = GuildLooks.Emblem(head.Sprite?.Name ?? "")?.ID ?? 1;
        GameDebug.Log("创建公会名称：" + name);
        GuildSystem.Instance.GuildCteate(name, icon, desc, type, limit, money);
    }

    /// <summary>A text's length as guild names count it: ASCII counts 1, anything else, and "?", 2.</summary>
    public static int StrLength(string text)
    {
        var length = 0;
        // Counts char by char: "Ab?" weighs 1 + 1 + 2 = 4. A character stored as a surrogate pair,
        // as many emoji are, is two chars and so weighs 4.
        foreach (var c in text)
            length += c < 128 && c != '?' ? 1 : 2;
        return length;
    }
}
