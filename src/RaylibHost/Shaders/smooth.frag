// Softens stairs by blending along each edge that it finds.

void main() {
    vec2 texel = texelSize();
    vec4 centre = texture(_MainTex, uv);
    float a = luminance(texture(_MainTex, uv + texel * vec2(-0.5, -0.5)).rgb), b = luminance(texture(_MainTex, uv + texel * vec2(0.5, -0.5)).rgb);
    float c = luminance(texture(_MainTex, uv + texel * vec2(-0.5, 0.5)).rgb), d = luminance(texture(_MainTex, uv + texel * vec2(0.5, 0.5)).rgb);
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    result = centre;
    if (dot(along, along) > 0.002) {
        along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -2.0, 2.0) * texel * 0.4;
        result = mix(centre, 0.5 * (texture(_MainTex, uv + along) + texture(_MainTex, uv - along)), 0.85);
    }
}
