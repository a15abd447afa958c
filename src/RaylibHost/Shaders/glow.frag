// At night whatever is bright is a light: pick those out small, blur them, and add them back.
uniform sampler2D Glow;

vec3 lightsAt(vec2 offset) {
    vec3 color = texture(_MainTex, uv + offset * texelSize()).rgb;
    return color * smoothstep(0.5, 1.0, max(color.r, max(color.g, color.b)));
}

void main() {
#if PASS == 0
    result = vec4(0.25 * (lightsAt(vec2(1, 1)) + lightsAt(vec2(1, -1)) + lightsAt(vec2(-1, 1)) + lightsAt(vec2(-1, -1))), 1.0);
#elif PASS == 1
    result = blurAlong(vec2(texelSize().x * 1.2, 0.0));
#elif PASS == 2
    result = blurAlong(vec2(0.0, texelSize().y * 1.2));
#else
    vec3 color = texture(_MainTex, uv).rgb;
    result = vec4(color + (1.0 - color) * texture(Glow, uv).rgb * 0.7, 1.0);
#endif
}
