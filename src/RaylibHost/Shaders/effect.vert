layout(location = 0) in vec3 position;
layout(location = 1) in vec4 uvAndStyle;
layout(location = 2) in vec4 color;

uniform vec4 Projection[5];
out vec2 vUv;
flat out vec2 vSprite;
out vec4 vColor;
out vec3 vHaze;

void main() {
    vec4 offset = vec4(position - Projection[0].xyz, 1.0);
    gl_Position = vec4(dot(Projection[1], offset), dot(Projection[2], offset), dot(Projection[3], offset), dot(Projection[4], offset));

    float metres = length(offset.xyz), haze = hazeAt(metres), covers = 1.0 - uvAndStyle.w, alpha = saturate(color.a);
    vUv = uvAndStyle.xy;
    vSprite = vec2(int(uvAndStyle.z) % 4, int(uvAndStyle.z) / 4);
    vColor = vec4(color.rgb * (1.0 - haze * (0.5 + 0.5 * covers)), covers) * alpha;
    vHaze = hazeTowards(offset.xyz / max(metres, 1e-4)) * haze * covers * alpha;
}
