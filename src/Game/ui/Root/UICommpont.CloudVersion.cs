/*
 * Fills, shows and hides a notice in the system's language, from texts held in code. Created sets
 * the text once and wires Cancel to SetCantDownCloud and Confirm to JumpGoogleShop. Showing and
 * hiding both go through ShowCantDown, which sets the text again and raises a flag in GameData.
 */
namespace FrameWork;

// The notice that the cloud save needs a newer game. It shows before the text tables are loaded.
public sealed partial class UICommpont
{
    /// <summary>
    /// Order matters, as the first row with a matching prefix wins: zh_TW, zh_HK and zh_Hant must
    /// stand before zh, which would otherwise catch them and give simplified text.
    /// </summary>
    private static readonly (string[] Locales, string Message, string Title, string Confirm)[] CloudVersionTexts =
    [
        (["zh_TW", "zh_HK", "zh_Hant"], "雲端版本不兼容，請更新遊戲版本後重試", "提示", "確定"),
        (["zh"], "云端版本不兼容，请更新游戏版本后重试", "提示", "确定"),
        (
            ["fr"],
            "La version Cloud n'est pas compatible, veuillez mettre à jour le jeu et réessayer.",
            "Avis",
            "CONFIRMER"
        ),
        (
            ["de"],
            "Die Cloud-Version ist nicht kompatibel. Bitte aktualisiere das Spiel und versuche es erneut.",
            "Meldung",
            "BESTÄTIGEN"
        ),
        (
            ["it"],
            "La versione Cloud non è compatibile, si prega di aggiornare il gioco e riprovare.",
            "Avviso",
            "CONFERMA"
        ),
        (["ja"], "バージョン情報がサーバーと一致しません、新しいバージョンに更新してください。", "ヒント", "はい"),
        (["ko"], "클라우드 버전이 호환되지 않습니다. 게임 버전을 업데이트하고 다시 시도하십시오.", "도움말", "확인"),
        (["pt"], "Versão Cloud incompatível. Por favor, atualize o jogo e tente de novo.", "Aviso", "CONFIRMAR"),
        (["ru"], "Облачная версия несовместима, обновите игру и попробуйте еще раз.", "Уведомление", "ПОДТВЕРДИТЬ"),
        (
            ["es"],
            "La versión en la nube no es compatible, actualiza el juego y vuelve a intentarlo.",
            "Anuncio",
            "CONFIRMAR"
        ),
        (["tr"], "Bulut sürümü uyumlu değil, lütfen oyunu güncelleyin ve tekrar deneyin.", "Bildirim", "ONAYLA"),
        (["id", "in"], "Versi Cloud tidak cocok. Perbarui game lalu coba lagi.", "Pemberitahuan", "KONFIRMASI"),
        ([""], "The Cloud version is not compatible, please update the game and try again.", "Notice", "CONFIRM"),
    ];

    public SceneObject CantDown = null!;
    public UIBtnBase Cancel = null!;
    public UIBtnBase Confirm = null!;
    public TextLabel title = null!;
    public TextLabel describe = null!;
    public TextLabel go = null!;

    public void OpenCantDown() => ShowCantDown(true);

    public void SetCantDownCloud() => ShowCantDown(false);

    /// <summary>
    /// An address that WebPages refuses only logs a warning, so the notice closes either way.
    /// </summary>
    public void JumpGoogleShop()
    {
        WebPages.Open(WebPages.Store);
        SetCantDownCloud();
    }

    public void SetText()
    {
        // Hyphens become underscores to match the table: zh-Hant-TW turns into zh_Hant_TW and
        // takes the zh_Hant row, while zh-CN falls through to zh. Case is ignored.
        var locale = App.SystemLanguage.Replace('-', '_');
        (_, describe.Text, title.Text, go.Text) = CloudVersionTexts.First(texts =>
            texts.Locales.Any(start => locale.StartsWith(start, StringComparison.OrdinalIgnoreCase))
        );
    }

    private void ShowCantDown(bool shown)
    {
        SetText();
        // Raised on hiding as well as on showing, so it does not tell whether the notice is open.
        GameData.Instance.CantDownCloudUserInfoConfirm = true;
        CantDown.SetActive(shown);
    }
}
