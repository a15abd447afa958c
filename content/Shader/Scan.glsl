// A band of light that lies on the world _Pos metres from the camera, with a grid in its wake.
uniform float _Pos;

void main() {
    vec3 point = scenePoint(uv);
    float metres = distance(point, Eye);
    float behind = (_Pos - metres) / (6.0 + _Pos * 0.18);
    float wake = step(0.0, behind) * saturate(1.0 - behind) * step(metres, Far * 0.99);
    vec2 toLine = abs(fract(point.xz / 4.0) - 0.5) * 4.0 / (metres * PixelSlope);
    float grid = saturate(1.5 - min(toLine.x, toLine.y));
    result = texture(_MainTex, uv);
    result.rgb = mix(result.rgb, vec3(0.3, 0.92, 1.0), saturate(wake * (0.2 + 0.35 * grid) + pow(wake, 12.0) * 0.6));
}
