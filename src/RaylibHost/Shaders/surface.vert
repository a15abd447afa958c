layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 finish; // emission, night glow, gloss, ignores tint
layout(location = 5) in vec4 rig;    // bone, second bone, its weight, window

uniform vec4 Projection[5];
// A figure's depth, drawn ahead, must be met again exactly by its shading.
invariant gl_Position;
#ifdef Skinned
uniform vec4 Bones[MAX_BONES * 3];
#else
uniform vec4 Bones[3];
#endif

#ifndef DepthOnly
uniform vec4 Look[7];
out vec3 vOffset;
out vec4 vNormalAndGloss;
out vec4 vColor;
out vec3 vGlow;
#ifdef Effects
out vec2 vUv;
out vec3 vLocal;
#endif
#endif

void main() {
#ifdef Skinned
    ivec2 row = ivec2(rig.xy * 255.0 + 0.5) * 3;
    vec4 x = mix(Bones[row.x], Bones[row.y], rig.z);
    vec4 y = mix(Bones[row.x + 1], Bones[row.y + 1], rig.z);
    vec4 z = mix(Bones[row.x + 2], Bones[row.y + 2], rig.z);
#else
    vec4 x = Bones[0], y = Bones[1], z = Bones[2];
#endif
    // The large terms cancel first, so that a gun in hand does not shiver far from the origin.
    vec4 offset = vec4(vec3(dot(x.xyz, position), dot(y.xyz, position), dot(z.xyz, position)) + (vec3(x.w, y.w, z.w) - Projection[0].xyz), 1.0);
    gl_Position = vec4(dot(Projection[1], offset), dot(Projection[2], offset), dot(Projection[3], offset), dot(Projection[4], offset));

#ifndef DepthOnly
    // Cofactors keep a normal true under uneven scale.
    vec3 across = cross(y.xyz, z.xyz);
    vec3 turned = vec3(dot(across, normal), dot(cross(z.xyz, x.xyz), normal), dot(cross(x.xyz, y.xyz), normal)) * sign(dot(x.xyz, across));
    vOffset = offset.xyz;
    vNormalAndGloss = vec4(turned * inversesqrt(max(dot(turned, turned), 1e-30)), finish.z);

    vec3 own = color.rgb * mix(Look[0].rgb, vec3(1.0), finish.w);
    vColor = vec4(own * own, color.a * Look[0].a);

    float night = Darkness * Look[1].y;
    float isLit = step(1.002 - 0.6 * night, rig.w);
    float mood = fract(rig.w * 37.3);
    vec3 lamp = mix(WindowLight, mood > 0.86 ? vec3(0.55, 0.72, 0.9) : WindowLight * WindowLight, mood) * (0.45 + 0.75 * fract(rig.w * 91.7));
    vGlow = vColor.rgb * 2.0 * (finish.x * Look[1].x + finish.y * saturate(night * 1.6)) + lamp * isLit;
#ifdef Effects
    vUv = uv * Look[5].xy + Look[5].zw;
    vLocal = position;
#endif
#endif
}
