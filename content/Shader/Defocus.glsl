// Throws the world out of focus behind the phone: a spiral of taps over a disc.
void main()
{
    const int taps = 24;
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 radius = 0.012 * size.y / size;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < taps; i++)
    {
        float angle = 2.39996 * float(i);
        sum += texture(_MainTex, uv + vec2(cos(angle), sin(angle)) * radius * sqrt((float(i) + 0.5) / float(taps)));
    }
    result = sum / float(taps);
}
