// Lights whatever lies at the share _ScanValue of the camera's range.
uniform float _ScanValue;
uniform float _ScanLineWidth;
uniform float _ScanLightStrength;
uniform vec4 _ScanLineColor;

void main() {
    float depth = distance(scenePoint(uv), Eye) / Far;
    float line = saturate(1.0 - abs(depth - _ScanValue) / _ScanLineWidth) * step(depth, 0.99);
    result = texture(_MainTex, uv);
    result.rgb *= mix(vec3(1.0), _ScanLineColor.rgb * _ScanLightStrength, line);
}
