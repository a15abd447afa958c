// A ring of ripples, _curWaveDis picture heights away from _startPos.
uniform float _distanceFactor;
uniform float _timeFactor;
uniform float _totalFactor;
uniform float _waveWidth;
uniform float _curWaveDis;
uniform vec2 _startPos;

void main() {
    vec2 away = (uv - fromViewport(_startPos)) * vec2(Pixels.x / Pixels.y, 1.0);
    float radius = max(length(away), 1e-4);
    float inRing = saturate(1.0 - abs(_curWaveDis - radius) / max(_waveWidth, 1e-4));
    float wave = sin((radius * _distanceFactor * 6.0 - Clock * _timeFactor) * 6.2832) * _totalFactor * 0.004;
    result = texture(_MainTex, uv + away / radius * wave * inRing);
}
