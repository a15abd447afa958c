// A one-pass blur. _Sentive 1 is a radius of a hundredth of the picture's height; the mask's red scales it.
uniform float _Sentive;
uniform sampler2D _MaskTexure;

void main() {
    vec2 radius = texelSize() / texelSize().y * 0.01 * _Sentive * texture(_MaskTexure, uv).r;
    result = vec4(0.0);
    for (float i = 0.0; i < 16.0; i++)
        result += texture(_MainTex, uv + vec2(cos(i * 2.4), sin(i * 2.4)) * sqrt((i + 0.5) / 16.0) * radius) / 16.0;
}
