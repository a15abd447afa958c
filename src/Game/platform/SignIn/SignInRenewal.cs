namespace FrameWork;

/// <summary>
/// Signs the player in again when the server's sign-in runs out while the game runs: a game left open for weeks, or a
/// device clock moved on, would otherwise meet "sign in again" at every guild, mail and rank request until a restart.
/// It signs in the way a start-up would after its stored sign-in has expired, without touching the cloud copy. The
/// game's signed requests wait for it (<see cref="NetWorkHttp.PostToGate"/>), and one that the server refuses for being
/// signed out starts it.
/// </summary>
public sealed class SignInRenewal : Singleton<SignInRenewal>
{
    // How often the expiry is looked at, in real seconds, and how long before it the sign-in is renewed.
    private const float CheckEvery = 5;
    private const float RetryAfter = 60;
    private static readonly TimeSpan Ahead = TimeSpan.FromHours(1);

    private float _sinceCheck;
    private GamePlay? _root;

    // Whether the last renewal brought a sign-in that stood when it came. Its running out since is the clock's doing, a
    // clock moved on by weeks, and is renewed at once however soon; one that came already due, from a server whose
    // clock is ahead, waits as a failed renewal does.
    private bool _stoodOnArrival;

    /// <summary>Whether a renewal is on its way to the server.</summary>
    public bool IsRenewing { get; private set; }

    /// <summary>Renewals started since the game did, successful or not.</summary>
    public int Renewals { get; private set; }

    public void Init()
    {
        _root = GamePlay.Instance;
        _root.OnGameUpdate -= Tick;
        _root.OnGameUpdate += Tick;
    }

    /// <summary>Whether a signed-in player's token has run out, or is about to, by the local clock.</summary>
    public static bool IsDue(GamePlay game) =>
        game.ServerLoginSuccess && game.ServerToken != "" && TimeUtil.GetUtcTimeNow() + Ahead >= game.ServerEndTime;

    /// <summary>
    /// What a request that needs the sign-in waits for before it goes out: the renewal on its way, begun now if the
    /// sign-in is due, so that a game that wakes after its sign-in ran out sends nothing that the server must refuse.
    /// Null while the sign-in stands.
    /// </summary>
    public IWaitable? Pending()
    {
        if (!IsRenewing && (IsAllowed || _stoodOnArrival) && _root is { } game && IsDue(game))
            Renew(game);
        return IsRenewing ? Wait.Until(() => !IsRenewing) : null;
    }

    /// <summary>
    /// Told that the server refused a request signed with <paramref name="token"/> for being signed out, as a server
    /// that has lost its store or whose clock is ahead does: renews the sign-in, unless one has already replaced that
    /// token or is on its way. Only a game that signed in this run renews, and no more than once in a while.
    /// </summary>
    public void RenewAfterRefusal(string token)
    {
        if (!IsRenewing && IsAllowed && _root is { ServerLoginSuccess: true } game && game.ServerToken == token)
            Renew(game);
    }

    private bool IsAllowed => _sinceCheck >= 0;

    private void Tick()
    {
        _sinceCheck += Time.UnscaledDelta;
        if (_sinceCheck < CheckEvery)
            return;
        _sinceCheck = 0;
        if (!IsRenewing && _root is { } game && IsDue(game))
            Renew(game);
    }

    // A player who linked an account signs in with it again; a guest resumes his own account by its id.
    private void Renew(GamePlay game)
    {
        IsRenewing = true;
        _stoodOnArrival = false;
        Renewals++;
        var tree = new FSMTree(game.IsBind ? new GoogleSignInNode() : new ServerSignInNode(LoginType.tourist))
        {
            onRunComplete = Finished,
        };
        if (game.IsBind)
            tree.Root.AddYesNode(new ServerSignInNode(LoginType.googlepc));
        tree.Root.Run();
    }

    // The next renewal waits a while: one that found no server tries again a little later, and a server that refuses
    // every token is not asked to sign the player in at every request. A sign-in that stood when it came and that the
    // clock alone has run out since is renewed at once. A refused renewal clears the sign-in, which stops
    // further tries until the next start signs in afresh.
    private void Finished()
    {
        IsRenewing = false;
        _sinceCheck = -RetryAfter;
        _stoodOnArrival = _root is { } game && game.ServerLoginSuccess && !IsDue(game);
    }
}
