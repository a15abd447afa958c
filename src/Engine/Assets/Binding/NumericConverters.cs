/*
 * Reads vectors, rotations, curves and layer masks from the short forms that YAML writes them in,
 * instead of setting their fields. Rotations and curve points hand their vectors back to
 * YamlBinder, so they follow the same rules as any other vector.
 */
namespace Windage.Engine.Content;

/// <summary>Reads a fixed number of floats from a list, or one number for all of them.</summary>
internal sealed class FloatsConverter<T>(int count, Func<float[], T> make) : ValueConverter<T>
{
    /// <summary>
    /// With a count of 3, the scalar 2 gives (2, 2, 2), while a list of two numbers is an error.
    /// </summary>
    public override T Read(YamlValue yaml) =>
        make(
            yaml switch
            {
                YamlScalar => [.. Enumerable.Repeat(yaml.AsFloat(), count)],
                YamlList list when list.Items.Count == count => list.AsFloats(),
                _ => throw yaml.Error($"expected {count} numbers, found {yaml}"),
            }
        );
}

/// <summary>Euler angles in degrees; a single number turns about the vertical.</summary>
internal sealed class RotationConverter : ValueConverter<Quaternion>
{
    public override Quaternion Read(YamlValue yaml) =>
        yaml is YamlScalar
            ? Rotations.FromEuler(0, yaml.AsFloat(), 0)
            : Rotations.FromEuler(YamlBinder.Read<Vector3>(yaml));
}

internal sealed class CurveConverter : ValueConverter<Curve>
{
    /// <summary>
    /// Lets the compiler keep the one curve that it has read, instead of reading it again for each
    /// instance.
    /// </summary>
    public override bool IsShared => true;

    public override Curve Read(YamlValue yaml) =>
        yaml switch
        {
            YamlScalar => Curve.Constant(yaml.AsFloat()),
            YamlMap map => Curve.Linear(ReadPoints(map.Require("linear"))),
            _ => Curve.Smooth(ReadPoints(yaml)),
        };

    private static Vector2[] ReadPoints(YamlValue yaml)
    {
        // Plain numbers are spread evenly over 0 to 1: three of them get x = 0, 0.5 and 1. Max
        // keeps a lone number at 0, where 0 / 0 would give NaN. An item that is not a scalar
        // brings its own x.
        var items = yaml.AsList();
        return
        [
            .. items.Select(
                (item, i) =>
                    item is YamlScalar
                        ? new Vector2(i / Math.Max(1f, items.Count - 1), item.AsFloat())
                        : YamlBinder.Read<Vector2>(item)
            ),
        ];
    }
}

internal sealed class LayerMaskConverter : ValueConverter<LayerMask>
{
    /// <summary>
    /// A number is the layer itself and other text is looked up by name. Both must end in 0 to 31,
    /// the bits of a 32-bit mask.
    /// </summary>
    public static int ReadLayer(YamlValue yaml) =>
        (yaml.TryNumber(out _) ? yaml.AsInt() : Layers.FromName(yaml.AsText())) is >= 0 and < 32 and var layer
            ? layer
            : throw yaml.Error($"unknown layer {yaml}");

    public override LayerMask Read(YamlValue yaml) =>
        yaml is YamlScalar { Text: "all" } ? LayerMask.All : LayerMask.Of([.. yaml.AsList().Select(ReadLayer)]);
}
