/*
 * Supplies the gallery's steps to the shared mode benchmark: Prepare makes the bot and clicks from
 * the map to the weapon window, Click confirms there, and BeginFight presses start in the ready
 * window; Fight and Leave then rely on the bot that Prepare stored, so it has to run before them.
 */
using FrameWork;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Bench;

/// <summary>Rounds of the shooting gallery, entered from the chapter map by paying the fee, played by its bot.</summary>
public sealed class GalleryBenchmark : ModeBenchmark
{
    private const int Seed = 5;
    private const long Diamonds = 2000;

    private GalleryBot? _bot;

    public override string Name => "gallery";

    protected override IEnumerable<Measurement> Prepare(GameDriver game)
    {
        GalleryBot.Prepare(game, Diamonds);
        _bot = new GalleryBot(game, Seed);
        game.OpenMap();
        game.Click("gambleEnterBtn");
        game.WaitFor(WinName.GambleStartChallengeWindowUI);
        game.Click("moneyEnterButton");
        game.WaitFor(WinName.BuyWeaponWindowUI);
        return [];
    }

    protected override void Click(GameDriver game) => game.Click("BuyWeaponWindowUI/ConfirmButton");

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows && game.IsOpen(WinName.GambleReadyUI);

    protected override void BeginFight(GameDriver game)
    {
        game.StepSeconds(1);
        game.Click("GambleReadyUI/StartButton");
        game.WaitFor(WinName.GambleHudUI);
    }

    protected override void Leave(GameDriver game) => _bot!.Leave();

    protected override void Fight(GameDriver game, float seconds)
    {
        var start = Time.Frame;
        // The limit is counted in game frames, not wall time, and is checked only between passes,
        // so the last pass may run beyond it.
        while (Time.Frame - start < seconds * GameDriver.FramesPerSecond)
        {
            _bot!.Play(_bot.Played + 1);
            _bot.Settle();
        }
    }
}
