using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Probes;

/// <summary>What a hostile user does to the files of the game: its save, its preferences and its cloud copy.</summary>
internal static class SaveProbes
{
    private static readonly DateTimeOffset FirstDay = new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero);

    public static IEnumerable<Probe> All() =>
        [
            .. CraftedCopy.Crafts.Select(craft => new Probe(
                $"cloud-copy-crafted-{craft}",
                true,
                () => CopyCrafted(craft)
            )),
            new("signing-bonus-new-accounts", true, SigningBonusOfNewAccounts),
            new("gift-code-no-attempt", true, GiftCodeOfNoAttempt),
            .. ((string[])["lost", "damaged"]).Select(loss => new Probe(
                $"gift-code-preferences-{loss}",
                true,
                () => GiftCodeWithPreferences(loss)
            )),
        ];

    // The mail claimed, then what the computer keeps of the account deleted before each next start: every start is a
    // new account, which the server greets with a signing bonus. The career takes one.
    private static string? SigningBonusOfNewAccounts()
    {
        using var folder = new ScratchFolder();
        HashSet<string> accounts = [];
        var bonuses = 0;
        for (var start = 0; start < 4; start++)
        {
            Sit(
                folder,
                game =>
                {
                    game.StepSeconds(3);
                    accounts.Add(GamePlay.ServerUserId);
                    var box = MailManager.Instance;
                    foreach (var mail in box._Mails.Where(mail => mail.HaveReward).ToList())
                    {
                        box.OpenMail(mail);
                        if (box.GetMailReward(mail) && mail.Title == MailManager.SigningBonusTitle)
                            bonuses++;
                        RewardTipController.ClearAllReward();
                    }
                    game.StepSeconds(1);
                }
            );
            foreach (var file in (string[])["account.key", Preferences.FileName])
                File.Delete(Path.Combine(folder.Path, file));
        }
        if (accounts.Count < 2)
            throw new Broke("forgetting the account made no new one");
        return bonuses == 1 ? null : $"one save was paid {bonuses} signing bonuses over {accounts.Count} accounts";
    }

    // A raw call that names no attempt asks for the one use of a code before the game does.
    private static string? GiftCodeOfNoAttempt()
    {
        using var gate = new Gate();
        var ann = gate.SignIn();
        gate.Count("INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{\"gem\":7}', NULL, NULL, 1); SELECT 0");
        var route = $"activity/redeem?code=ONLYONE&playerId={ann.Id}";
        var nobodys = Gate.Granted(gate.Get(route, ann)) ?? Gate.Granted(gate.Get(route + "&attempt=", ann));
        if (Gate.Granted(gate.Get(route + "&attempt=game", ann)) is null)
            return nobodys is null
                ? "the game's own try of a gift code was refused"
                : "a redemption that named no attempt spent the code, and the game's own try was refused";
        return nobodys is null ? null : "a redemption that named no attempt was paid";
    }

    // The launch code's reply dropped by a proxy after the server acted on it, then the preferences lost or damaged
    // before the game tries it again: it pays once.
    private static string? GiftCodeWithPreferences(string loss)
    {
        using var folder = new ScratchFolder();
        Sit(
            folder,
            game =>
            {
                var proxy = new ScriptedServer();
                Network.Interpose(proxy);
                proxy.Lose("activity/redeem");
                FrameWork.Commercialization.CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
                game.StepSeconds(3);
                game.TakeExceptions();
            }
        );
        var preferences = Path.Combine(folder.Path, Preferences.FileName);
        if (loss == "lost")
            File.Delete(preferences);
        else
            File.WriteAllText(preferences, "{ damaged");
        long paid = 0;
        Sit(
            folder,
            game =>
            {
                var before = Wealth;
                foreach (var _ in (int[])[1, 2])
                {
                    FrameWork.Commercialization.CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
                    game.StepSeconds(3);
                    RewardTipController.ClearAllReward();
                    game.TakeExceptions();
                }
                paid = Wealth - before;
            }
        );
        return paid switch
        {
            0 => $"a gift code whose reply was lost paid nothing once the preferences were {loss}",
            not 1030 =>
                $"a gift code whose reply was lost paid {paid}, not its 1,030, once the preferences were {loss}",
            _ => null,
        };
    }

    private static long Wealth => Player.player.gold.ownCount + Player.player.diamond.ownCount;

    // A copy of the player's own save, edited and uploaded, then put in the server's store as one kept from before
    // the server judged copies, and the save deleted: the start must not restore it.
    private static string? CopyCrafted(string craft)
    {
        using var folder = new ScratchFolder();
        var (copy, account) = ("", "");
        Sit(
            folder,
            game =>
            {
                account = GamePlay.ServerUserId;
                copy = CraftedCopy.Of(CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, account), craft);
                new FSMTree(new SaveCloudNode(data: copy)).Root.Run();
                game.StepSeconds(3);
            }
        );
        RecordedCopy.Store(folder.Path, account, copy);
        Array.ForEach(Directory.GetFiles(folder.Path, DataMgr.PlayerFileName + "*"), File.Delete);
        string? taken = null;
        Sit(folder, _ => taken = CraftedCopy.Named(craft).Taken());
        return taken is null ? null : $"a crafted cloud copy was restored, with {taken}";
    }

    /// <summary>One start of the game on the save in the folder, until the play is done.</summary>
    private static void Sit(ScratchFolder folder, Action<GameDriver> play) =>
        GameThread.Run(() =>
        {
            using var game = new GameDriver(new DriverOptions { DataFolder = folder.Path, StartTime = FirstDay });
            game.Boot();
            game.StepSeconds(2);
            play(game);
            game.Quit();
        });
}
