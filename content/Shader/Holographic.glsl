// Lays the result of HolographicWorld, given as _PreTex, over the picture.
uniform sampler2D _PreTex;
uniform sampler2D _EffectTex;
uniform vec2 _EffectScale;

void main() {
    vec2 scan = texture(_PreTex, uv).rg;
    float pattern = texture(_EffectTex, fract(uv * _EffectScale)).r * (0.8 + 0.2 * sin(gl_FragCoord.y * 1.6));
    result = texture(_MainTex, uv);
    result.rgb = mix(result.rgb + vec3(0.1, 0.45, 0.55) * scan.r, vec3(1.0, 0.62, 0.15), scan.g * pattern);
}
