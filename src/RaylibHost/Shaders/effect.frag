// R is a sprite's shading, G its white-hot core and A its cover; see sprites.frag.
uniform sampler2D Sprites;
in vec2 vUv;
flat in vec2 vSprite;
in vec4 vColor;
in vec3 vHaze;
out vec4 result;

void main() {
    // The last two sprites repeat along their length.
    vec2 within = clamp(vec2(vSprite.y > 2.5 && vSprite.x > 1.5 ? fract(vUv.x) * 0.5 + 0.25 : vUv.x, vUv.y), 0.0, 1.0);
    float level = clamp(log2(max(length(dFdx(vUv)), length(dFdy(vUv))) * 128.0) - 0.5, 0.0, 4.0);
    float margin = exp2(ceil(level)) / 256.0;
    vec4 sprite = textureLod(Sprites, (vSprite + clamp(within, margin, 1.0 - margin)) * 0.25, level);
    float core = sprite.g * max(vColor.r, max(vColor.g, vColor.b)) * (1.0 - vColor.a);
    result = vec4(vColor.rgb * sprite.r + vHaze * sprite.a + core, vColor.a * sprite.a);
}
