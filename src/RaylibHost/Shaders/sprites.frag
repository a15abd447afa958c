// Paints the sheet of effect sprites, once, in the order of EffectSprite. _MainTex is the noise.

float noise(vec2 p) { return textureLod(_MainTex, p, 0.0).r; }
float inside(float gap, float softness) { return smoothstep(softness, -softness, gap); }
float random(float seed) { return fract(sin(seed * 12.9898) * 43758.5453); }
vec2 turned(float angle) { return vec2(cos(angle), sin(angle)); }

// Each shape gives its cover, its shading and its core, for p from -1 to 1 with y up.
vec3 smoke(vec2 p) {
    float cover = 0.0, shade = 0.8;
    for (float i = 0.0; i < 8.0; i++) {
        vec2 q = (p - turned(i * 2.4) * (0.5 - i * 0.05)) / (0.34 + 0.14 * random(i + 3.0) + i * 0.012);
        float puff = inside(length(q) - 0.72 + (noise(p * 0.4 + i * 0.1) - 0.5) * 0.5, 0.3);
        shade = mix(shade, 0.88 + 0.14 * dot(q, vec2(-0.4, 0.9)), puff);
        cover = 1.0 - (1.0 - cover) * (1.0 - puff * 0.85);
    }
    return vec3(cover, shade, 0.5 * saturate(1.0 - length(p) * 1.3) * saturate(shade * 4.0 - 3.0));
}

vec3 flash(float radius, float angle) {
    float turn = angle / 6.2832 * 7.0 + 3.5;
    float spike = 1.0 - abs(fract(turn) * 2.0 - 1.0);
    float reach = 0.3 + (0.35 + 0.32 * random(floor(turn) + 1.0)) * spike * spike * spike;
    return vec3(saturate(inside(radius - reach, 0.1) + 0.45 * pow(saturate(1.0 - radius), 2.0)), 1.0, inside(radius - reach * 0.45, 0.16));
}

vec3 flame(vec2 p) {
    float height = p.y * 0.5 + 0.5;
    float width = 1.45 * sqrt(saturate(height - 0.04)) * saturate(0.97 - height);
    float gap = abs(p.x + (noise(p * 0.22) - 0.5) * 0.9 * height) - width + 0.1;
    return vec3(inside(gap, 0.1), 1.0, 0.7 * inside(gap + 0.16 + height * 0.45, 0.2));
}

vec3 shard(vec2 p) {
    float gap = max(max(dot(p, turned(0.3)) - 0.42, dot(p, turned(2.6)) - 0.4), max(dot(p, turned(4.2)) - 0.55, dot(p, turned(5.4)) - 0.62));
    return vec3(inside(gap, 0.02), p.x + p.y * 0.3 > 0.0 ? 1.0 : 0.72, 0.0);
}

vec3 splat(vec2 p, float radius, float angle) {
    float gap = radius - 0.42 - (noise(turned(angle) * 0.3) - 0.5) * 0.7;
    for (float i = 0.0; i < 14.0; i++)
        gap = min(gap, distance(p, turned(i * 2.4) * (0.5 + 0.37 * random(i))) - 0.025 - 0.06 * random(i + 20.0));
    return vec3(inside(gap, 0.02), 0.75 + 0.25 * saturate(radius * 1.6), 0.0);
}

vec3 hole(float radius, float angle) {
    float rough = noise(turned(angle) * 0.35) - 0.5;
    float pit = inside(radius - 0.26 - rough * 0.1, 0.04);
    float chipped = inside(radius - 0.55 - rough * 0.7, 0.04);
    return vec3(max(pit, max(chipped * 0.6, 0.3 * saturate(1.0 - radius))), mix(0.45, 0.05, pit), 0.0);
}

vec3 crack(vec2 p, float radius, float angle) {
    float turn = (angle + (noise(p * 0.3) - 0.5) * 0.4) / 6.2832 * 11.0;
    float spoke = inside(abs(fract(turn) - 0.5) * radius * 0.57 - 0.012, 0.012) * inside(radius - 0.6 - 0.3 * random(floor(turn)), 0.08);
    float web = inside(abs(radius - 0.25 - 0.25 * random(floor(turn + 0.5) + 9.0)) - 0.008, 0.012);
    return vec3(max(max(spoke, web * 0.8), inside(radius - 0.13, 0.05)), radius < 0.06 ? 0.15 : 1.0, 0.0);
}

vec3 paint(int sprite, vec2 p) {
    float radius = length(p), angle = atan(p.y, p.x), left = saturate(1.0 - radius), across = saturate(1.0 - abs(p.y));
    switch (sprite) {
        case 0: return vec3(smoothstep(0.0, 1.0, left) * (0.5 + 0.5 * left), 1.0, 0.0);
        case 1: return smoke(p);
        case 2: return vec3(saturate(left * left * 2.4), 1.0, inside(radius - 0.25, 0.2));
        case 3: return vec3(smoothstep(0.45, 0.88, radius) * smoothstep(0.45, 0.88, radius) * inside(radius - 0.92, 0.04), 1.0, 0.0);
        case 4: return flash(radius, angle);
        case 5: return vec3(saturate(left * 1.6 * saturate(1.0 - abs(p.x * p.y) * 30.0) + left * left * left), 1.0, inside(radius - 0.12, 0.12));
        case 6: return flame(p);
        case 7: return vec3(inside(radius - 0.88, 0.04), 0.9 + 0.1 * p.y, 0.0);
        case 8: return shard(p);
        case 10: return splat(p, radius, angle);
        case 11: return hole(radius, angle);
        case 12: return crack(p, radius, angle);
        case 13: return vec3(smoothstep(0.0, 0.6, left - noise(turned(angle) * 0.5 + radius * 0.05) * 0.4) * 0.92, 0.1 + 0.2 * radius, 0.0);
        case 14: return vec3(smoothstep(0.0, 0.8, across), 1.0, 0.6 * smoothstep(0.6, 1.0, across));
        case 15: return vec3(smoothstep(0.1, 0.4, across) * inside(abs(p.x) - 0.28, 0.03), 1.0, 0.0);
        default: return vec3(1.0, 1.0, 0.0);
    }
}

void main() {
    ivec2 cell = ivec2(uv * 4.0);
    vec3 sprite = paint(cell.y * 4 + cell.x, (fract(uv * 4.0) * 2.0 - 1.0) * vec2(1.0, -1.0));
    result = vec4(sprite.y, sprite.z, 0.0, 1.0) * sprite.x;
}
