// Pass 0 blurs down the picture and pass 1 across it.
uniform float _BlurSize;

void main() { result = blurAlong(texelSize() * _BlurSize * (PASS == 0 ? vec2(0.0, 1.0) : vec2(1.0, 0.0))); }
