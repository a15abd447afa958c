using Windage.Routes;
using static FrameWork.Menus;

namespace FrameWork;

// Merging the server's reply with the rows, the game's own mails, and what the player does with a mail.
public sealed partial class MailManager
{
    // A local mail lasts as long as these two dates of its template lie apart: seven days and nine seconds.
    private const long TemplateSendTime = 1598953988,
        TemplateExpireTime = 1599558797;

    /// <summary>
    /// Takes in a reply of the server. A mail that it no longer sends loses its row, unless the player has claimed or
    /// deleted it: a server that has lost its store, or whose clock was put back, may send it again.
    /// </summary>
    public void OnGetMail(List<Mail> serverMails)
    {
        if (!GamePlay.Instance.ServerLoginSuccess)
        {
            GameDebug.Log(NotSignedIn);
            return;
        }
        List<DS_Mail> rows = [.. Rows.WhereList()];
        List<DS_Mail> newRows = [];
        List<Mail> arrived = [];
        var now = Now;
        List<Mail> received = [];
        List<Mail> claimedElsewhere = [];
        var allowance = GrantAllowance.Today();
        var isBonusTaken = IsSigningBonusTaken(rows) || TookBonusBeforeItsRecord(rows, newRows);
        foreach (var mail in serverMails)
        {
            // One id is one row: a second copy could be claimed again, and so could a mail under the id of one of ours.
            if (received.Exists(other => other.ID == mail.ID) || !IsServerMailId(mail.ID))
                continue;
            if (mail.Title == SigningBonusTitle)
            {
                var claimed =
                    mail.IsClaimedOnServer || rows.Find(row => row.MailID == mail.ID) is { } seen && IsSettled(seen);
                // A save from before the career's bonus was recorded took it when it claimed its account's.
                if (claimed && !isBonusTaken)
                {
                    newRows.Add(SigningBonusTaken());
                    isBonusTaken = true;
                }
                // A new account, made by forgetting the old one, brings a new bonus: the career has had its own.
                else if (isBonusTaken && !claimed)
                {
                    Log.Warning($"Mail {mail.ID} is a signing bonus, and this career has taken one.");
                    continue;
                }
            }
            if (!GrantLimits.Allows(mail._Reward))
            {
                Log.Warning($"Mail {mail.ID} offers more than any grant holds, and is passed over.");
                continue;
            }
            if (rows.Find(row => row.MailID == mail.ID) is { } row)
            {
                mail.State = (E_MailState)row.State;
                if (mail.IsClaimedOnServer && !IsSettled(row))
                    claimedElsewhere.Add(mail);
                else if (mail.State == E_MailState.Open && mail.HaveReward && !mail.IsClaimedOnServer)
                    TellClaimed(mail);
            }
            // A copy that has lost a claimed mail's row must not offer it again.
            else if (mail.IsClaimedOnServer)
            {
                mail.State = E_MailState.Open;
                newRows.Add(new DS_Mail(mail.ID, (int)E_MailState.Open, false));
            }
            else if (mail.ExpireTime < now)
                mail.State = E_MailState.Delete;
            // A new mail beyond what the day may still take in waits for a later day's reply, when it can come again.
            else if (!allowance.Take(mail._Reward))
            {
                Log.Warning($"Mail {mail.ID} would take the day's mail beyond its bound, and waits.");
                continue;
            }
            else
            {
                newRows.Add(new DS_Mail(mail.ID, (int)E_MailState.New, false));
                arrived.Add(mail);
            }
            received.Add(mail);
        }
        var withdrawn = rows.FindAll(row =>
            !row.IsLocal && !IsSettled(row) && !received.Exists(mail => mail.ID == row.MailID)
        );
        foreach (var row in withdrawn)
            GameDebug.Log("邮件被删除了", row.MailID);

        HolidaySystem.Instance.CheckSendMial();
        var local = TakeInLocalMails(rows, newRows, arrived);
        DataMgr.Instance.Transaction(() =>
        {
            Rows.DeleteList(withdrawn);
            Rows.InsertAll([.. newRows]);
            foreach (var mail in claimedElsewhere)
            {
                mail.State = E_MailState.Open;
                ChangeMailState(mail);
            }
            allowance.Save();
        });

        _LocalMail = local;
        if (arrived.Count > 0)
        {
            SortMail(arrived);
            _NewMail = arrived;
        }
        _Mails = [.. received, .. _LocalMail];
        SortMail(_Mails);
        EventCenter.Dispatch(ConstKey.Event_NewMail);
    }

    /// <summary>Makes the game's own mails, with rows for those that it has never recorded.</summary>
    public void GetLocalMail()
    {
        _LocalMail = [Welcome()];
        List<DS_Mail> newRows = [];
        _LocalMail = TakeInLocalMails([.. Rows.WhereList()], newRows, null);
        Rows.InsertAll([.. newRows]);
        _Mails.AddRange(_LocalMail);
    }

    /// <summary>Top mails first, then the oldest first.</summary>
    public static void SortMail(List<Mail> mails) =>
        mails.Sort((a, b) => a.IsTop != b.IsTop ? (a.IsTop ? -1 : 1) : a.SendTime.CompareTo(b.SendTime));

    /// <summary>A new mail becomes opened; one with rewards then waits for them to be claimed.</summary>
    public void OpenMail(Mail mail)
    {
        if (mail.State is not (E_MailState.New or E_MailState.UnOpen))
            return;
        mail.State = mail.HaveReward ? E_MailState.Reward : E_MailState.Open;
        ChangeMailState(mail);
    }

    /// <summary>Grants the rewards of an opened mail and records the claim, both or neither; false for any other mail.</summary>
    public bool GetMailReward(Mail mail)
    {
        var isBonus = mail.Title == SigningBonusTitle && !mail.IsLocal;
        if (mail.State != E_MailState.Reward || (isBonus && IsSigningBonusTaken(Rows.tableList)))
            return false;
        DataMgr.Instance.Transaction(() =>
        {
            DataMgr.Instance.OnRollback(() =>
            {
                mail.State = E_MailState.Reward;
                RewardTipController.ClearAllReward();
            });
            mail.CollectReward();
            ChangeMailState(mail);
            if (isBonus)
                Rows.Insert(SigningBonusTaken());
            if (mail.ID is ThanksGivingMailId or OldThanksGivingMailId)
                SpendHolidayPoints();
        });
        RewardTipController.ShowRewardTip();
        if (!mail.IsLocal)
            TellClaimed(mail);
        return true;
    }

    // Once the claim is saved; a claim that the server does not hear of is told again when the box next shows it.
    // It waits for a copy on its way up, which was made before the claim.
    private static void TellClaimed(Mail mail) =>
        CopyTurn.Tell(() =>
            NetWorkHttp.Instance.PostToGate(
                Api.MailClaimed,
                new HttpArgs { { "uid", GamePlay.ServerUserId }, { "id", mail.ID } },
                text =>
                {
                    if (GateReply.Parse(text) is { IsSuccess: true })
                        mail.IsClaimedOnServer = true;
                },
                error => GameDebug.Log($"Mail {mail.ID}'s claim was not heard: {error}")
            )
        );

    public void ChangeMailState(Mail mail) => Rows.Update(row => row.MailID == mail.ID, "State", (int)mail.State);

    public void DeleteMail(Mail mail)
    {
        mail.State = E_MailState.Delete;
        ChangeMailState(mail);
    }

    public bool HasNewMail() => _Mails.Exists(mail => mail.State is E_MailState.New or E_MailState.UnOpen);

    public List<Mail> GetNewMail() => _NewMail = _Mails.FindAll(mail => mail.State == E_MailState.New);

    /// <summary>Deletes a mail whose time is up.</summary>
    public bool IsOverdue(Mail mail)
    {
        if (mail.ExpireTime > Now)
            return false;
        DeleteMail(mail);
        return true;
    }

    public string GetRemainingTime(Mail mail)
    {
        var left = mail.ExpireTime - Now;
        return left.Days + "天" + left.Hours + "时";
    }

    /// <summary>Pins a mail in its row; a top mail is already first and is left alone.</summary>
    public bool TopMail(Mail mail)
    {
        if (mail.IsTop)
            return false;
        Rows.Update(row => row.MailID == mail.ID, "IsTop", mail.IsTop);
        return true;
    }

    public List<Mail> GetAllMail() => _Mails;

    /// <summary>Thanks the player for the holiday with half its points in diamonds, or updates the texts of that mail.</summary>
    public void CheckThanksGivingMail1()
    {
        var gems = (int)(Profile.thanksMileReward1 / 2);
        var title = Text("Thanksgiving41");
        var body = Text("Thanksgiving42", gems);
        if (_LocalMail.Find(mail => mail.ID == ThanksGivingMailId) is { } sent)
        {
            (sent.Title, sent.Context) = (title, body);
            return;
        }
        var thanks = LocalMail(ThanksGivingMailId, title, body);
        thanks.OnGetResult(new() { ["gem"] = gems });
        _LocalMail.Add(thanks);
        CheckMail();
    }

    // The game's own mails have ids of their own, and the server numbers its mails from 1.
    private static bool IsServerMailId(int id) => id > 0 && id is not (ThanksGivingMailId or OldThanksGivingMailId);

    /// <summary>Whether the career has taken a signing bonus, whatever account it was then signed in with.</summary>
    public static bool IsSigningBonusTaken() => IsSigningBonusTaken(Rows.tableList);

    private static bool IsSigningBonusTaken(List<DS_Mail> rows) =>
        rows.Exists(row => row.MailID == SigningBonusTakenId);

    /// <summary>
    /// Whether a save from before the record of a bonus taken claimed or put away a mail that the server names as the
    /// account's signing bonus: the server names it for good, long after it stops listing the mail itself. Its record
    /// goes into <paramref name="newRows"/>.
    /// </summary>
    private bool TookBonusBeforeItsRecord(List<DS_Mail> rows, List<DS_Mail> newRows)
    {
        var took = rows.Exists(row => !row.IsLocal && _signingBonuses.Contains(row.MailID) && IsSettled(row));
        if (took)
            newRows.Add(SigningBonusTaken());
        return took;
    }

    private static DS_Mail SigningBonusTaken() =>
        new(SigningBonusTakenId, (int)E_MailState.Open, false) { IsLocal = true };

    // Claimed, or opened without rewards, or deleted: nothing is left to take from it.
    private static bool IsSettled(DS_Mail row) => (E_MailState)row.State is E_MailState.Open or E_MailState.Delete;

    private static Mail Welcome() => LocalMail(WelcomeMailId, "mail05", "mail03");

    private static Mail LocalMail(int id, string title, string body) =>
        new()
        {
            ID = id,
            Sender = "0",
            Title = title,
            Context = body,
            MailType = E_MailType.Top,
            IsLocal = true,
            SendTime = TimeUtil.GetServerTS(TemplateSendTime),
            ExpireTime = TimeUtil.GetServerTS(TemplateExpireTime),
        };

    private static void SpendHolidayPoints()
    {
        Profile.SetThanksGivingMail(true);
        var points = Profile.ThanksgivingDayIntegral.count;
        Profile.AddThanksGivingCost(points);
        Profile.AddThanksGivingDayNum(-points);
    }

    // A local mail's first sight starts its lifetime; its row keeps both dates from then on.
    private List<Mail> TakeInLocalMails(List<DS_Mail> rows, List<DS_Mail> newRows, List<Mail>? arrived)
    {
        var now = Now;
        List<Mail> kept = [];
        foreach (var mail in _LocalMail)
        {
            if (rows.Find(row => row.MailID == mail.ID) is { } row)
            {
                mail.State = (E_MailState)row.State;
                mail.ExpireTime = FromFileTime(row.ExpireDate);
                if (row.SendDate != 0)
                    mail.SendTime = FromFileTime(row.SendDate);
            }
            else
            {
                var lifetime = mail.ExpireTime - mail.SendTime;
                (mail.SendTime, mail.ExpireTime) = (now, now + lifetime);
                if (!newRows.Exists(row => row.MailID == mail.ID))
                    newRows.Add(
                        new DS_Mail(mail.ID, (int)E_MailState.New, false)
                        {
                            IsLocal = true,
                            SendDate = ToFileTime(mail.SendTime),
                            ExpireDate = ToFileTime(mail.ExpireTime),
                        }
                    );
                arrived?.Add(mail);
            }
            if (mail.ExpireTime < now)
                mail.State = E_MailState.Delete;
            else
                kept.Add(mail);
        }
        return kept;
    }

    private static long ToFileTime(DateTime local) =>
        TimeZoneInfo
            .ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Time.LocalZone)
            .ToFileTimeUtc();

    private static DateTime FromFileTime(long fileTime) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.FromFileTimeUtc(fileTime), Time.LocalZone);
}
