// Drains, tints and darkens the picture; see ColorGrade.
uniform float Grey;
uniform vec4 Tint;
uniform vec4 Vignette;

void main() {
    result = texture(_MainTex, uv);
    float light = luminance(result.rgb);
    vec3 color = mix(mix(result.rgb, vec3(light), Grey), Tint.rgb * (0.25 + light), Tint.a);
    result.rgb = mix(color, Vignette.rgb * result.a, Vignette.a * smoothstep(0.25, 0.75, distance(uv, vec2(0.5))));
}
