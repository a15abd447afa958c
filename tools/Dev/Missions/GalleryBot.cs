using System.Numerics;
using FrameWork;
using FrameWork.Battle;
using Windage.Desktop;
using Windage.Engine;
using static FrameWork.Battle.BattleGambleController;

namespace Windage.Dev.Missions;

/// <summary>
/// Plays rounds of the shooting gallery as a player would: in from the chapter map, a board chosen at random for each
/// round, aimed at with the mouse and shot with its button; a revive bought after each skull, and out with the prize.
/// </summary>
public sealed class GalleryBot(GameDriver game, int seed, Marksman? hand = null)
{
    private const float FastestTurn = 2.5f;
    private const float OnTarget = 0.15f;
    private const float RoundSeconds = 20;

    private readonly Random _choice = new(seed);

    /// <summary>Told of each moment worth a picture.</summary>
    public Action<string>? OnMoment { get; init; }

    /// <summary>Told how each round went.</summary>
    public Action<string>? OnRound { get; init; }

    public int Won { get; private set; }
    public int Played { get; private set; }

    private static BattleGambleController Gallery => BattleGambleController.Mode;
    private static GambleSystem Gamble => GambleSystem.Instance;

    private static float DegreesPerPixel =>
        0.2f / 45 * BattleControls.MouseGain * BattlePlayerCtrl.Gain((float)PlayerSetting.playerSetting.sensitivity);

    /// <summary>Opens the gallery for a new player with diamonds to spend, as after the first chapter.</summary>
    public static void Prepare(GameDriver game, long diamonds)
    {
        game.Boot();
        for (var mission = 100101; mission <= GambleSystem.UnlockMission; mission++)
            game.Pass(mission);
        Player.player.diamond.Earn(diamonds);
    }

    /// <summary>
    /// From the lobby to the chapter map by its play button, shutting with the back key what pops up over the map,
    /// then into the gallery by its pin, paying the fee, up to the first round.
    /// </summary>
    public void Enter()
    {
        game.MapByHand();
        game.Click("gambleEnterBtn");
        game.WaitFor(WinName.GambleStartChallengeWindowUI);
        OnMoment?.Invoke("door");
        game.Click("moneyEnterButton");
        game.WaitFor(WinName.BuyWeaponWindowUI);
        game.Click("BuyWeaponWindowUI/ConfirmButton");
        game.WaitFor(WinName.GambleReadyUI, 60);
        game.StepSeconds(1);
        OnMoment?.Invoke("ready");
        game.Click("GambleReadyUI/StartButton");
        game.WaitFor(WinName.GambleHudUI);
    }

    /// <summary>Plays so many rounds, reviving after a skull.</summary>
    public void Play(int rounds)
    {
        while (Played < rounds)
        {
            game.WaitUntil(() => game.IsOpen(WinName.GambleDieUI) || IsRoundOpen(), RoundSeconds, "a round to open");
            if (game.IsOpen(WinName.GambleDieUI))
            {
                OnMoment?.Invoke("skull");
                game.Click("GambleDieUI/continueBtn");
                game.WaitUntil(() => !game.IsOpen(WinName.GambleDieUI), 10, "the revive window to close");
                continue;
            }
            // The boards take a moment to rise.
            game.StepSeconds(0.5f);
            var ring = Gamble.currentRingNum;
            var board = _choice.Next(GambleTargetController.TargetCount);
            ShootRound(board);
            Played++;
            var won = Gamble.currentRingNum > ring;
            if (won)
                Won++;
            OnRound?.Invoke(
                $"ring {ring}: board {board + 1} of "
                    + string.Join(", ", Gamble.GetCurrentRoundRewardList().Select(prize => prize.rewardType))
                    + (won ? ", won" : ", lost")
            );
            game.StepSeconds(0.6f);
            OnMoment?.Invoke(Gamble.currentRingNum > ring ? "won" : "lost");
        }
    }

    /// <summary>Buys a revive if the last round struck the skull, and waits for the next round's boards.</summary>
    public void Settle()
    {
        game.WaitUntil(() => game.IsOpen(WinName.GambleDieUI) || IsRoundOpen(), RoundSeconds, "a quiet moment");
        if (!game.IsOpen(WinName.GambleDieUI))
            return;
        game.Click("GambleDieUI/continueBtn");
        game.WaitUntil(IsRoundOpen, RoundSeconds, "the revived round");
    }

    /// <summary>Leaves with the prize and closes the pop-ups that show it, back to the map the gallery was entered from.</summary>
    public void Leave()
    {
        game.WaitUntil(() => game.IsOpen(WinName.GambleDieUI) || IsRoundOpen(), RoundSeconds, "a quiet moment");
        if (game.IsOpen(WinName.GambleDieUI))
            game.Click("GambleDieUI/quitBtn");
        else
        {
            // The mouse aims while the HUD is up: the way out is the back key.
            game.Press(Key.Escape);
            game.WaitFor(WinName.GambleReceivePrizeOutUI);
            OnMoment?.Invoke("leaving");
            game.Click("GambleReceivePrizeOutUI/ReceivePrizeBtn");
        }
        for (var i = 0; i < 20 && Gamble.isInGamble; i++)
        {
            game.StepSeconds(1);
            if (game.IsOpen(WinName.RewardTipWindowUI))
            {
                OnMoment?.Invoke("prize");
                game.Click("RewardTipWindowUI/CollectButton");
            }
            else if (game.IsOpen(WinName.BuySuccessWindowUI))
                game.Click("BuySuccessWindowUI/confireBtn");
        }
        game.WaitUntil(() => !Gamble.isInGamble, 10, "the gallery to be left");
        // The last window shown fades out over the map.
        game.StepSeconds(1);
    }

    // A round runs, its boards stand, and a hit would count.
    private static bool IsRoundOpen() =>
        Gallery.battleGambleState == BattleGambleState.RoundRuning
        && Gamble.EffectiveHit
        && BattleController.Instance.GetCtrl<GambleTargetController>()?.targets is { } targets
        && Array.TrueForAll(targets, target => target is { currentState: GambleTarget.State.Stand });

    /// <summary>Rounds decided by a shot, and shots fired, over the rounds played.</summary>
    public (int Struck, int Shots) Aim { get; private set; }

    // A person first finds the board that he chose, then brings the sight to rest a little off its middle; the bot
    // without one turns straight to it.
    private void ShootRound(int index)
    {
        var target = BattleController.Instance.GetCtrl<GambleTargetController>()!.targets[index]!;
        var point = target.Transform.TransformPoint(new Vector3(0, 1.3f, 0));
        var looking = hand?.ReactionFrames(isInView: true) ?? 0;
        var (aimFrames, slip) = (0, hand?.Slip() ?? Vector2.Zero);
        for (var frames = 0; Gallery.battleGambleState == BattleGambleState.RoundRuning; frames++)
        {
            if (frames > RoundSeconds * GameDriver.FramesPerSecond)
                throw game.Failure($"The bot could not hit board {index + 1}.");
            if (Player.player.role?.camera.environCamera.camera is not { } eye || !Input.IsCursorCaptured)
            {
                game.Step();
                continue;
            }
            if (looking-- > 0)
            {
                game.Step();
                continue;
            }
            var degreesPerPixel = eye.FieldOfView / Marksman.ScreenHeight;
            var meant = YawAndPitch(point - eye.Transform.Position) + slip * new Vector2(1, -1) * degreesPerPixel;
            var error = meant - YawAndPitch(eye.Transform.Forward);
            error.X = MathF.IEEERemainder(error.X, 360);
            var turn = hand is null ? error : error * hand.Approach;
            if (turn.Length() > FastestTurn)
                turn = Vector2.Normalize(turn) * FastestTurn;
            game.Devices.MoveMouseBy(turn / (DegreesPerPixel * eye.FieldOfView));
            game.Step();
            aimFrames++;
            var settled = hand is null
                ? error.Length() <= OnTarget
                : aimFrames > hand.SettleFrames && (error - turn).Length() / degreesPerPixel < 1.5f;
            if (!settled)
                continue;
            OnMoment?.Invoke("aim");
            if (hand?.Flinch() is { } flinch && flinch != Vector2.Zero)
                game.Devices.MoveMouseBy(
                    flinch * new Vector2(1, -1) * degreesPerPixel / (DegreesPerPixel * eye.FieldOfView)
                );
            game.Devices.ButtonDown(MouseButton.Left);
            game.Step(hand?.ClickFrames() ?? 1);
            game.Devices.ButtonUp(MouseButton.Left);
            game.StepSeconds(0.5f);
            Aim = (Aim.Struck, Aim.Shots + 1);
            (aimFrames, slip) = (0, hand?.Slip() ?? Vector2.Zero);
        }
        // The round ends when a board is struck: the ring moves on, or the skull comes.
        Aim = (Aim.Struck + 1, Aim.Shots);
    }

    private static Vector2 YawAndPitch(Vector3 direction) =>
        new(
            float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)),
            float.RadiansToDegrees(MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()))
        );
}
