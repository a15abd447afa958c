// Streaks the picture away from a point; the point itself stays sharp.
uniform float _BlurFactor;
uniform vec2 _BlurCenter;

void main() {
    vec2 away = uv - fromViewport(_BlurCenter);
    vec2 stride = away * length(away) * _BlurFactor * 0.035;
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
    result = vec4(0.0);
    for (float i = 0.0; i < 8.0; i++) result += texture(_MainTex, uv - stride * (i + grain)) / 8.0;
}
