// What every full-screen pass starts with. uv runs from the top left of the picture.
uniform sampler2D _MainTex;
uniform sampler2D _Depth;
in vec2 uv;
out vec4 result;

vec2 texelSize() { return 1.0 / vec2(textureSize(_MainTex, 0)); }

// From a viewport point, which has y up, to uv.
vec2 fromViewport(vec2 point) { return vec2(point.x, 1.0 - point.y); }

// Metres ahead of the camera; the sky is at the far plane.
float sceneDepth(vec2 at) { return Near / max(texture(_Depth, at).r, Near / Far); }

vec3 scenePoint(vec2 at) { return Eye + rayThrough(at) * sceneDepth(at); }

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// A nine-texel Gaussian in five samples.
vec4 blurAlong(vec2 stride) {
    return texture(_MainTex, uv) * 0.227
        + (texture(_MainTex, uv + stride * 1.385) + texture(_MainTex, uv - stride * 1.385)) * 0.3162
        + (texture(_MainTex, uv + stride * 3.231) + texture(_MainTex, uv - stride * 3.231)) * 0.0703;
}
