namespace FrameWork;

// Local notifications that call the player back.
public partial class GamePlay
{
    private const string EnergyReminderKey = "message_offlineid1";
    private const string DailyReminderKey = "message_offlineid2";
    private const int EnergyReminderType = 0;
    private const int DailyReminderType = 1;
    private const int DailyReminderHour = 12;

    public void SendOffLineMessage()
    {
        // The window can lose focus while the game is still starting, with no profile, clock or texts.
        if (Player.player?.energyValue is not { } energy)
            return;

        // Moments in UTC: a night of summer time between now and the reminder moves neither.
        var now = TimerMgr.Instance.GetUtcNow();
        if (energy.energyValue < energy.MaxEnergy)
        {
            var seconds =
                energy.GetRemainSecondsToNext()
                + (double)energy.RecoveryTime * (energy.MaxEnergy - energy.energyValue - 1);
            var full = now.AddSeconds(seconds);
            GameDebug.Log(
                "增加的秒数",
                seconds,
                "发送时间",
                TimeUtil.DateTimeToTimestamp(full),
                full.ToString("dd:HH:mm:ss", Util.Culture)
            );
            Remind(full, "remind01", "remind02", EnergyReminderType, OffLineBack);
        }

        Remind(Countdown.NextEdge(now, DailyReminderHour), "News03", "News01", DailyReminderType, OffLineBack2);
    }

    public void OffLineBack(string id) => Preferences.SetString(EnergyReminderKey, id);

    public void OffLineBack2(string id) => Preferences.SetString(DailyReminderKey, id);

    public void CancelAllMessage()
    {
        CancelMessage(EnergyReminderKey);
        CancelMessage(DailyReminderKey);
    }

    /// <summary>Cancels the reminder whose id is kept under that preference key.</summary>
    public void CancelMessage(string key)
    {
        // Focus can arrive before the bridges exist; start-up cancels the reminders once they do.
        if (Preferences.GetString(key) is not { Length: > 0 } id || Sdk.MyNotifySDK is not { } notifications)
            return;
        notifications.CancelMessage(id, ServerToken);
        Preferences.SetString(key, "");
    }

    private void Remind(DateTime time, string titleKey, string bodyKey, int type, Action<string> keepId) =>
        Sdk.MyNotifySDK.SendMessage(
            ServerUserId,
            TimeUtil.DateTimeToTimestamp(time).ToString(Util.Culture),
            Text(titleKey),
            Text(bodyKey),
            ServerToken,
            type,
            keepId
        );

    private static string Text(string key) => LanguageController.Instance.GetContent(key);
}
