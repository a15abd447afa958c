// Pass 0 keeps what is bright, 1 blurs along _offsets, 2 adds the blur to the picture.
uniform vec3 _colorThreshold;
uniform vec2 _offsets;
uniform sampler2D _BlurTex;
uniform vec3 _bloomColor;
uniform float _bloomFactor;

void main() {
#if PASS == 0
    result = vec4(max(texture(_MainTex, uv).rgb - _colorThreshold, 0.0), 1.0);
#elif PASS == 1
    result = blurAlong(_offsets * texelSize());
#else
    result = texture(_MainTex, uv) + vec4(texture(_BlurTex, uv).rgb * _bloomColor * _bloomFactor, 0.0);
#endif
}
