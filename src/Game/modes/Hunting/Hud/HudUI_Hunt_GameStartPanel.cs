/*
 * Presents a search whose outcome is settled beforehand: Refresh gives the mode its ground, rival
 * and dice numbers, and only then starts Matchmaking. That routine lets Update flicker the rival's
 * card for a while, reveals the rival, takes the stake and counts the prize pool up. It ends by
 * closing the window and entering a level drawn from the ground's list. IsRandomIcon is the switch
 * between the routine and Update.
 */
namespace FrameWork.Battle.Hunt;

/// <summary>Finds the rival for a ground, takes the stake, shows the prize pool and enters the duel.</summary>
public sealed class HudUI_Hunt_GameStartPanel : UIViewBase
{
    private Routine? sequence;

    /// <summary>How long the rival just found is shown before the stage of the stakes.</summary>
    public const float FoundSeconds = 1.3f + 0.7f;
    /// <summary>
    /// Seconds since the rival's card last changed colour.
    /// </summary>
    private float randomTime;
    private bool IsRandomIcon;

    public HuntingGround? curHuntingGroundData { get; private set; }
    public SceneObject Matching = null!,
        GameStartPanel = null!;
    public TextLabel TextName1 = null!,
        TextHuntScore1 = null!,
        TextName2 = null!,
        TextHuntScore2 = null!,
        TextHuntCoin1 = null!,
        TextHuntCoin2 = null!,
        TextGoldPool = null!,
        MatchingText = null!;
    public Image Icon1 = null!,
        Icon2 = null!;

    /// <summary>The looks that flicker over the rival's card while one is sought.</summary>
    public List<Color> aiIcons = [Color.FromRgb(0x93A4B5), Color.FromRgb(0x35C6D9), Color.FromRgb(0x62C46B)];

    private static readonly Color Found = Color.FromRgb(0x35C6D9);

    private static BattleHuntController Hunt => BattleHuntController.Mode;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Matching.SetActive(true);
        GameStartPanel.SetActive(false);
        // The caller may pass the ground as first argument; otherwise the one the mode already
        // holds is used. With neither, nothing is started.
        curHuntingGroundData = args is [HuntingGround ground, ..] ? ground : Hunt.HuntingGround;
        if (curHuntingGroundData is null)
            return;
        // These calls come before the routine starts, since it reads the rival from the mode when
        // the search ends.
        Hunt.InitHuntingGround(curHuntingGroundData);
        Hunt.SetHunterRobot();
        Hunt.ThrowNum();
        TextGoldPool.Text = "0";
        TextName1.ShowWritten(Player.player.nickName);
        TextHuntScore1.Text = $"{HunterPlayer.hunterPlayer.HunterScore}";
        TextHuntCoin1.Text = TextHuntCoin2.Text = $"{curHuntingGroundData.EntranceCost}";
        TextName2.Text = "";
        Icon2.Color = aiIcons.Count > 0 ? aiIcons[0] : Found;
        TextHuntScore2.Text = "";
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "matching1", loop: true);
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(Matchmaking(curHuntingGroundData));
    }

    private IEnumerator Matchmaking(HuntingGround ground)
    {
        yield return Wait.Seconds(0.3f);
        IsRandomIcon = true;
        // With whole numbers the upper bound is left out, as the list index in Update also relies
        // on, so the search lasts 3, 4 or 5 seconds.
        yield return Wait.Seconds(Rng.Range(3, 6));
        IsRandomIcon = false;
        var rival = Hunt.HunterRobot;
        TextName2.ShowWritten(rival?.NickName ?? "");
        Icon2.Color = Found;
        TextHuntScore2.Text = $"{rival?.HunterScore}";
        MatchingText.Text = Menus.Text("hunt.found");
        // The search sound was started as a loop and would play on without this.
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        var levels = ground.ConnectLevel.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // One id is picked at random, so "101|102" leads to either level. An empty list gives no
        // mission, and the last step then enters no battle.
        var mission = levels.Length == 0 ? null : ChapterController.Instance.FindMission(Util.ToInt(Rng.Pick(levels)));
        // The rival found stays on show a while before the stakes go on the table.
        yield return Wait.Seconds(FoundSeconds);
        Matching.SetActive(false);
        GameStartPanel.SetActive(true);
        // The stake is taken here, after the rival has been shown, and not when the window opens.
        HuntStakes.TakeStake(HunterPlayer.hunterPlayer, ground);
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "matching2");
        yield return Wait.Seconds(1.35f);
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "zhifuhuangjin");
        // The pool grows evenly over 1.5 seconds: for an award of 300 it reads 150 after 0.75
        // seconds. The loop ends without having shown the full sum, so the exact award is written
        // after it.
        for (var t = 0f; t < 1.5f; t += Time.Delta)
        {
            TextGoldPool.Text = $"{(int)(ground.Award * t / 1.5f)}";
            yield return null;
        }
        TextGoldPool.Text = $"{ground.Award}";
        yield return Wait.Seconds(1.5f);
        UIController.Instance.CloseWin(WinName.HudUI_Hunt_GameStartPanel);
        if (mission is not null)
            Hunt.UIEnterBattle(mission);
    }

    protected override void Update()
    {
        if (!IsRandomIcon)
            return;
        // Frame times are added up so that the colour and the text change at most ten times a
        // second, whatever the frame rate.
        randomTime += Time.Delta;
        if (randomTime < 0.1f)
            return;
        randomTime = 0;
        if (aiIcons.Count > 0)
            Icon2.Color = aiIcons[Rng.Range(0, aiIcons.Count)];
        // One to three dots in turn, a new count every third of a second: at 1.4 seconds, 4 % 3 is
        // 1, which gives two dots.
        MatchingText.Text = Menus.Compose(
            "{0}{1}",
            Menus.Text("hunt.searching"),
            new string('.', 1 + (int)(Time.RealElapsed * 3) % 3)
        );
    }

    /// <summary>
    /// The back key does nothing here, so it cannot break off the way into the duel.
    /// </summary>
    public override void OnPhysicalBack() { }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Ends the flicker when the window closes in the middle of a search.
        IsRandomIcon = false;
    }
}
