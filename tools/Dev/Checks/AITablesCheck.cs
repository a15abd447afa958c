/*
 * Walks seven of the generated tables and looks up an asset for each row that names one. Run reads
 * the tables once, and its local Expect pairs a row type with the asset type that the column must
 * lead to. The path comes from two columns, the named one and its twin ending in Route, so a
 * renamed column must keep that pairing.
 */
using Config;
using FrameWork;
using Windage.Engine.Animation;
using Windage.Engine.Content;
using Windage.Packer.Tables;

namespace Windage.Dev.Checks;

/// <summary>Every clip, body and outfit part that the AI tables name by folder and name exists.</summary>
public sealed class AITablesCheck : IContentCheck
{
    public void Run(CheckContext check) =>
        check.Attempt(
            new SourceLine(SourceTables.GeneratedFolder),
            () =>
            {
                var tables = SourceTables.Read(SourceTables.GeneratedFolder);
                Expect<AnimationData, AnimationClip>(nameof(AnimationData.Animation));
                Expect<CarAndSpecialData, Template>(nameof(CarAndSpecialData.CarAndSpecialModel));
                Expect<AIGoodsData, Template>(nameof(AIGoodsData.Model));
                Expect<HeadSkinData, Template>(nameof(HeadSkinData.HeadModel));
                Expect<HairData, Template>(nameof(HairData.HairModel));
                Expect<ClothesData, Template>(nameof(ClothesData.ClothesModel));
                Expect<PantsData, Template>(nameof(PantsData.PantsModel));

                void Expect<TRow, TAsset>(string column)
                    where TAsset : class
                {
                    foreach (var row in tables[typeof(TRow)])
                    {
                        // A HairModel 'Short' with a HairModelRoute 'Hair/Man' must exist as
                        // 'Hair/Man/Short'; an empty name is skipped.
                        var (name, route) = (Cell(row, column), Cell(row, column + "Route"));
                        if (name != "" && !Assets.Exists<TAsset>($"{route}/{name}"))
                            check.Report(row.Where, $"there is no {typeof(TAsset).Name} '{route}/{name}'");
                    }

                    // Interpolation turns a null cell into empty text, while First throws if no
                    // column has that name.
                    static string Cell(SourceRow row, string name) =>
                        $"{row[FrameWork.Data.TableMap.Of(typeof(TRow)).Columns.First(known => known.Name == name)]}";
                }
            }
        );
}
