/*
 * Builds a player with runes and opens the rune windows over the collection screen. Runes prepares
 * the save, Collection calls it and opens SealUI, and the other stages start from Collection,
 * directly or through Opening or Worn. Runes is also the starting point for stages of other
 * classes, so a change to it alters their pictures too. The waits after each opening let the
 * window move on before the picture or the next click.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>The rune screens, for a player who has opened a few chests and wears some of what they held.</summary>
public static class RuneStages
{
    private static SealSystem Seals => CultivateSystem.Instance.sealSystem;

    [WindowStage(WinName.SealUI)]
    public static void Collection(GameDriver game)
    {
        Runes(game);
        game.Open(WinName.SealUI);
        game.StepSeconds(0.6f);
    }

    [WindowStage(WinName.SealSilkBagPopWin)]
    public static void Bag(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.SealSilkBagPopWin);
        game.StepSeconds(0.5f);
    }

    /// <summary>A chest of five, held at the moment that the player is asked to open it.</summary>
    [WindowStage(WinName.ShowGetSealsPopWin)]
    public static void Opening(GameDriver game)
    {
        Collection(game);
        // The chest's runes are drawn first and handed to the window, which only has to present
        // them. The chest's row goes along as the last argument, where Three passes false.
        game.Open(WinName.ShowGetSealsPopWin, Seals.GetChestSeals(Chest(3), true), Chest(3));
        game.StepSeconds(1.2f);
    }

    [WindowStage(WinName.ShowGetSealsPopWin)]
    public static void Opened(GameDriver game)
    {
        Opening(game);
        // Relies on Opening having waited 1.2 seconds, so that the window is ready for its button.
        game.Click("ShowGetSealsPopWin/ContinueBtn");
        game.StepSeconds(3);
    }

    [WindowStage(WinName.ShowGetSealsPopWin)]
    public static void Three(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.ShowGetSealsPopWin, Seals.GetChestSeals(Chest(2), true), false);
        game.StepSeconds(1.5f);
    }

    [WindowStage(WinName.EquipedSealDetailPopWin)]
    public static void Worn(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.EquipedSealDetailPopWin);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.EquipedSealDetailPopWin)]
    public static void Handbook(GameDriver game)
    {
        Worn(game);
        game.Click("EquipedSealDetailPopWin/Handbook_Btn");
        game.StepSeconds(0.3f);
    }

    [WindowStage(WinName.SealDetailPopWin)]
    public static void Detail(GameDriver game)
    {
        Collection(game);
        // Index 0 needs at least one rune in the list, which the chests opened in Runes provide.
        game.Open(WinName.SealDetailPopWin, Seals.GetShowAllSeal()[0]);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.HandBookDetailPopWin)]
    public static void Entry(GameDriver game)
    {
        Collection(game);
        // Takes the fourth handbook entry, so the handbook must hold four or more.
        game.Open(WinName.HandBookDetailPopWin, Seals.GetHandBookAllSeal()[3]);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.SealDetailDazzlePopWin)]
    public static void Dazzle(GameDriver game)
    {
        Collection(game);
        // First throws when no rune is a dazzle one, so the stage fails here rather than opening
        // an empty window.
        game.Open(WinName.SealDetailDazzlePopWin, Seals.AllSeals.First(rune => rune.IsDazzle), true);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.ShowGetSealDazzlePopWin)]
    public static void DazzleMade(GameDriver game)
    {
        Collection(game);
        game.Open(WinName.ShowGetSealDazzlePopWin, Seals.AllSeals.First(rune => rune.IsDazzle));
        game.StepSeconds(0.5f);
    }

    /// <summary>A played save past the arena's first mission, with runes from four chests, one worn in each slot.</summary>
    public static void Runes(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.SealUnlock = true;
        // SetData is given the difference to 6000, not the target: 3500 for a player with 2500,
        // and -1000 for one with 7000.
        Player.player.pvpGold.SetData(6000 - Player.player.pvpGold.ownCount);
        // Chests 2, 3 and 4 are opened here and "101_3" below makes the fourth. There is no guard
        // against a second run, so calling Runes again in the same game opens them again.
        for (var chest = 2; chest <= 4; chest++)
            Seals.GetChestSeals(Chest(chest), true);
        Seals.GetChestSealsSpecifiedQuantity("101_3");
        // Wears the first rune found of each shape. A shape without a rune is skipped, and its
        // slot stays as it was.
        foreach (var shape in (ShapeType[])[ShapeType.First, ShapeType.Second, ShapeType.Third])
            if (Seals.GetShowAllSeal().Find(rune => rune.shapeType == shape) is { } rune)
                Seals.Equip(rune, true);
        game.StepSeconds(0.2f);
    }

    /// <summary>
    /// Where returns a single row here, not a sequence. The null check is silenced, so an unknown
    /// id would only show up in the caller.
    /// </summary>
    private static ChestData Chest(int id) => DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == id)!;
}
