// The camera and the light, in the order of FrameValues. Lights are linear; the sky's colours are as seen.
uniform vec4 Frame[18];
uniform sampler2D Noise;

#define Eye Frame[0].xyz
#define Clock Frame[0].w
#define ViewRight Frame[1].xyz
#define PixelSlope Frame[1].w
#define ViewUp Frame[2].xyz
#define Near Frame[2].w
#define ViewForward Frame[3].xyz
#define Far Frame[3].w
#define ToSun Frame[4].xyz
#define SunSize Frame[4].w
#define SunLight Frame[5].rgb
#define Exposure Frame[5].w
#define SkyLight Frame[6].rgb
#define Darkness Frame[6].w
#define GroundLight Frame[7].rgb
#define WindowLight Frame[8].rgb
#define Zenith Frame[9].rgb
#define Stars Frame[9].w
#define MidSky Frame[10].rgb
#define FogColor Frame[11].rgb
#define SunHaze Frame[12].rgb
#define CloudColor Frame[13].rgb
#define CloudCover Frame[13].w
#define CloudShade Frame[14].rgb
#define SunColor Frame[15].rgb
#define Fog Frame[16]
#define Pixels Frame[17].xy

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// The step through a point of the picture that goes one metre ahead.
vec3 rayThrough(vec2 uv) { return ViewForward + ViewRight * (uv.x * 2.0 - 1.0) + ViewUp * (1.0 - uv.y * 2.0); }
