/*
 * Scopes the setting tabs' enum; Option is its zero value.
 */
namespace FrameWork;

public class SettingWindowUI
{
    public enum SettingContentType
    {
        Option,
        Language,
        Account,
        CDKey,
    }
}
