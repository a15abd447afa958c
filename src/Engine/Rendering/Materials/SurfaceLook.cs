namespace Windage.Engine.Rendering;

/// <summary>A material's named properties, resolved to the numbers that drawing needs.</summary>
public sealed class SurfaceLook
{
    private static readonly Vector4 NeutralTint = new(0.5f);
    private static readonly Vector4 Amber = new(1f, 0.69f, 0.13f, 1f);

    public Vector4 Color { get; private set; }
    public Vector3 Emission { get; private set; }

    /// <summary>The flash's colour, and in W its share.</summary>
    public Vector4 Flash { get; private set; }

    /// <summary>The rim's colour, and in W its strength.</summary>
    public Vector4 Rim { get; private set; }

    public float Sheen { get; private set; }
    public float Dissolve { get; private set; }
    public float EmissionPower { get; private set; }
    public float NightLights { get; private set; }
    public Texture? Texture { get; private set; }

    /// <summary>The texture's scale in X and Y, and its offset in Z and W.</summary>
    public Vector4 Tiling { get; private set; }

    /// <summary>Whether the surface needs more than its colour: the plain shader is cheaper.</summary>
    public bool HasEffects =>
        Texture is not null || Emission != Vector3.Zero || Flash.W > 0 || Rim.W > 0 || Sheen > 0 || Dissolve > 0;

    internal void Read(Material material)
    {
        var color =
            material.GetVector(MaterialProperty.Color, Vector4.One)
            * material.GetVector(MaterialProperty.Tint, NeutralTint)
            * 2;
        Color = new Vector4(
            color.AsVector3() * material.GetFloat(MaterialProperty.Brightness, 1),
            color.W * material.GetFloat(MaterialProperty.Alpha, 1)
        );
        Emission = material.GetVector(MaterialProperty.Emission).AsVector3();
        Flash = material.GetVector(MaterialProperty.FlashColor, Vector4.One) with
        {
            W = material.GetFloat(MaterialProperty.Flash),
        };
        Rim = material.GetVector(MaterialProperty.RimColor, Amber) with { W = material.GetFloat(MaterialProperty.Rim) };
        Sheen = material.GetFloat(MaterialProperty.Sheen) + material.GetFloat(MaterialProperty.Pulse);
        Dissolve = material.GetFloat(MaterialProperty.Dissolve);
        EmissionPower = material.GetFloat(MaterialProperty.EmissionPower, 1);
        NightLights = material.GetFloat(MaterialProperty.NightLights, 1);
        Texture = material.GetTexture(MaterialProperty.Texture);
        Tiling = material.GetTiling(MaterialProperty.Texture);
    }
}
