uniform vec4 Look[7];
#define IsAdditive Look[1].z
#define BlendsTexture Look[1].w
#define Emission Look[2].rgb
#define Dissolve Look[2].w
#define Flash Look[3]
#define Rim Look[4]
#define Sheen Look[6].x
#define HasTexture Look[6].y

in vec3 vOffset;
in vec4 vNormalAndGloss;
in vec4 vColor;
in vec3 vGlow;
#ifdef Effects
uniform sampler2D Picture;
in vec2 vUv;
in vec3 vLocal;
#endif
out vec4 result;

// Leaves the palette's colours as they are and rolls highlights off towards white.
vec3 toneMap(vec3 light) {
    light *= Exposure;
    vec3 over = max(light - 0.65, 0.0);
    float spill = max(over.r, max(over.g, over.b));
    return sqrt(min(light, 0.65) + 0.35 * over / (0.35 + over) + 0.05 * spill * step(over, vec3(0.0)) * saturate(spill));
}

vec3 ripples(vec2 point, float metres) {
    vec2 slope = texture(Noise, point * vec2(0.021, 0.034) + Clock * vec2(0.01, 0.005)).gb
        + texture(Noise, point.yx * vec2(0.083, 0.057) - Clock * vec2(0.015, 0.02)).bg * 0.8;
    // Waves smaller than a pixel would only flicker.
    return normalize(vec3(slope * 0.24 / (1.0 + metres * PixelSlope * 3.5), 1.0).xzy);
}

void main() {
    float metres = length(vOffset);
    vec3 ray = vOffset / metres;
    vec3 point = Eye + vOffset;
    vec3 normal = normalize(vNormalAndGloss.xyz);
    vec3 albedo = vColor.rgb, glow = vGlow;
    float alpha = vColor.a, gloss = vNormalAndGloss.w;
    if (dot(normal, ray) > 0.5) normal = -normal;

#ifdef Effects
    vec4 texel = mix(vec4(1.0), texture(Picture, vUv), HasTexture);
    if (texel.a < 0.5 - BlendsTexture) discard;
    texel.rgb /= max(texel.a, 0.004);
    albedo *= texel.rgb * texel.rgb;
    alpha *= mix(1.0, texel.a, BlendsTexture);

    float left = saturate(texture(Noise, vLocal.xy * 0.9 + vLocal.z * vec2(0.6, 0.45)).r * 1.4 - 0.2) * 0.88 + 0.1 - Dissolve;
    if (left < 0.0) discard;
    float outline = 1.0 - abs(dot(normal, ray));
    outline *= outline * Rim.w;
    albedo = mix(albedo, Flash.rgb * Flash.rgb, saturate(Flash.w));
    glow += Emission * Emission + Flash.rgb * Flash.rgb * Flash.w * 0.6 + Rim.rgb * Rim.rgb * (outline + Sheen)
        + vec3(3.0, 0.9, 0.15) * step(left, min(Dissolve, 0.05));
#endif

#ifdef Unlit
    vec3 seen = min(sqrt(albedo + glow), 1.0);
#else
    float sun = sunReaching(point, normal);
#ifdef Water
    normal = ripples(point.xz, metres);
    gloss = 1.0;
    float sky = 1.0;
#else
    float sky = skyReaching(point, normal);
#endif
    float facing = dot(normal, ToSun);
    // Shade is not flat: it is brighter to one side, and where sunlit walls opposite throw light back.
    float sideways = normal.x * ToSun.z - normal.z * ToSun.x;
    vec3 light = mix(GroundLight, SkyLight, normal.y * 0.5 + 0.5) * (1.0 + 0.16 * sideways) * sky
        + SunLight * (saturate(facing) * sun * (0.7 + 0.3 * sky) + saturate(-facing) * 0.045 * sky);
#ifdef Lamplit
    light += lamplight(point, normal);
#endif
    vec3 color = albedo * light;

    if (gloss > 0.0) {
        vec3 mirrored = reflect(ray, normal);
        float grazing = 1.0 - saturate(-dot(normal, ray));
        grazing *= grazing;
#ifdef Water
        mirrored.y = abs(mirrored.y) + 0.06;
        float mirror = 0.07 + 0.65 * grazing * grazing * sqrt(grazing);
        float shine = pow(saturate(dot(normalize(mirrored), ToSun)), 220.0) * 2.5;
#else
        float mirror = gloss * gloss * (0.1 + 0.45 * grazing * grazing);
        float shine = pow(saturate(dot(mirrored, ToSun)), 4.0 + 50.0 * gloss * gloss) * gloss * 0.55 * saturate(facing * 8.0);
#endif
        vec3 around = skyTowards(mirrored);
        color = mix(color, around * around * (0.35 + 0.65 * saturate(mirrored.y * 3.0 + 1.0)), mirror) + SunLight * shine * sun;
        alpha = mix(alpha, Look[0].a, saturate(mirror + shine * sun));
    }
    vec3 seen = toneMap(color + glow);
#endif

    // Lights carry further through haze than walls do.
    float haze = hazeAt(metres) * (1.0 - 0.45 * saturate(glow.r + glow.b));
    seen = mix(seen, hazeTowards(ray) * (1.0 - IsAdditive), haze);
    result = vec4(seen, 1.0 - IsAdditive) * saturate(alpha);
}
