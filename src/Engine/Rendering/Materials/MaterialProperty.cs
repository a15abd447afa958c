namespace Windage.Engine.Rendering;

/// <summary>The names of the material properties that surfaces and effects answer to.</summary>
public static class MaterialProperty
{
    /// <summary>A colour that multiplies the vertices' own.</summary>
    public const string Color = "_Color";

    /// <summary>A second multiplier, for which mid grey at half alpha changes nothing.</summary>
    public const string Tint = "_TintColor";

    public const string Alpha = "_Alpha";
    public const string Texture = "_MainTex";

    /// <summary>A colour of light that the surface gives off.</summary>
    public const string Emission = "_EmissionColor";

    /// <summary>Scales the light of emissive vertices.</summary>
    public const string EmissionPower = "_Emission_power";

    /// <summary>Scales the brightness of unlit and additive surfaces.</summary>
    public const string Brightness = "_EmissiveMultiply";

    /// <summary>From 0 to 1, how far the surface has turned to <see cref="FlashColor"/>.</summary>
    public const string Flash = "_Power";

    public const string FlashColor = "_Bianse_color";

    /// <summary>A brief sheen in <see cref="RimColor"/> over the whole surface.</summary>
    public const string Sheen = "_SGalpha";

    /// <summary>A second sheen, so that a pulse can run beside the first.</summary>
    public const string Pulse = "_Value";

    /// <summary>The strength of the light along the surface's outline.</summary>
    public const string Rim = "_Fresnel_qiangdu";

    public const string RimColor = "_RimColor";

    /// <summary>From 0 to 1, how much of the surface has burnt away.</summary>
    public const string Dissolve = "_RJ_qiangdu";

    /// <summary>0 keeps windows and night lights dark whatever the hour.</summary>
    public const string NightLights = "_Emmision_Toggle";
}
