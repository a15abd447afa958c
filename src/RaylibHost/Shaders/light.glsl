// Sun shadows, the shade at the feet of walls, and lamps.
uniform sampler2DShadow ShadowMap;
uniform vec4 Cascades[12];
uniform sampler2D GroundMap;
uniform vec4 GroundArea;

// Replaces `found` by the point's place in a cascade, if that one covers it: x, y, depth, and how far inside.
void tryCascade(int row, vec3 point, vec3 normal, inout vec4 found) {
    vec4 map = Cascades[row + 3];
    vec4 lifted = vec4(point + (normal * 1.7 + ToSun * 0.6) * map.x, 1.0);
    vec3 place = vec3(dot(Cascades[row], lifted), dot(Cascades[row + 1], lifted), dot(Cascades[row + 2], lifted));
    vec3 offCentre = abs(place - 0.5);
    float inside = 0.495 - max(offCentre.x, max(offCentre.y, offCentre.z));
    if (inside > 0.0) found = vec4(place.x * map.z + map.w, place.yz, row == 8 ? min(inside * 20.0, 1.0) : 1.0);
}

float sunReaching(vec3 point, vec3 normal) {
    vec4 found = vec4(0.0);
    tryCascade(8, point, normal, found);
    tryCascade(4, point, normal, found);
    tryCascade(0, point, normal, found);
#ifdef SoftShadows
    vec2 texel = vec2(Cascades[3].y * Cascades[3].z, Cascades[3].y);
    float lit = 0.25 * (texture(ShadowMap, found.xyz + vec3(texel * vec2(0.4, 0.8), 0.0))
        + texture(ShadowMap, found.xyz + vec3(texel * vec2(0.8, -0.4), 0.0))
        + texture(ShadowMap, found.xyz + vec3(texel * vec2(-0.4, -0.8), 0.0))
        + texture(ShadowMap, found.xyz + vec3(texel * vec2(-0.8, 0.4), 0.0)));
    lit = smoothstep(0.0, 1.0, lit);
#else
    float lit = texture(ShadowMap, found.xyz);
#endif
    return mix(1.0, lit, found.w);
}

float skyReaching(vec3 point, vec3 normal) {
    // A wall asks the floor just in front of it.
    vec2 place = (point.xz + normal.xz * 0.3) * GroundArea.x + GroundArea.yz;
    vec2 ground = textureLod(GroundMap, place, 0.0).rg;
    float above = point.y - ground.x;
    float low = 1.0 - saturate(above * 0.22);
    float onMap = saturate((0.5 - max(abs(place.x - 0.5), abs(place.y - 0.5))) * 20.0) * GroundArea.w;
    float walled = ground.y * low * low * saturate(above * 0.25 + 1.5);
    float roofed = saturate(-above * 2.0 - 0.6) * saturate(normal.y * 10.0 - 9.0);
    float shut = max(walled, roofed);
    return 1.0 - 0.62 * shut * (2.0 - shut) * onMap;
}

#ifdef Lamplit
uniform sampler2D LampGrid;
uniform sampler2D Lamps;
uniform vec4 LampArea;

vec3 lamplight(vec3 point, vec3 normal) {
    ivec2 cell = clamp(ivec2(point.xz * LampArea.xy + LampArea.zw), 0, 127);
    vec4 numbers = texelFetch(LampGrid, cell, 0);
    vec3 sum = vec3(0.0);
    for (; numbers.x > 0.0; numbers = vec4(numbers.yzw, 0.0)) {
        int lamp = int(numbers.x * 255.0 + 0.5);
        vec4 place = texelFetch(Lamps, ivec2(0, lamp), 0);
        vec4 beam = texelFetch(Lamps, ivec2(2, lamp), 0);
        vec3 offset = place.xyz - point;
        float squared = dot(offset, offset) + 1e-4;
        vec3 toLamp = offset * inversesqrt(squared);
        float left = saturate(1.0 - squared * place.w);
        float inBeam = saturate((-dot(toLamp, beam.xyz) - beam.w) * 2.5 / (1.0 - beam.w));
        sum += texelFetch(Lamps, ivec2(1, lamp), 0).rgb * (left * left * left * inBeam * saturate(dot(normal, toLamp) * 0.8 + 0.2));
    }
    return sum * 2.0;
}
#endif
