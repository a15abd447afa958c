// Haze and the sky's gradient, which surfaces reflect and fade into.

vec3 hazeTowards(vec3 ray) {
    float sunward = dot(ray, ToSun) * 0.5 + 0.5;
    return mix(FogColor, SunHaze, sunward * sunward * sunward);
}

vec3 skyTowards(vec3 ray) {
    float height = max(ray.y, 0.0);
    float low = 1.0 - saturate(height * 3.6);
    return mix(mix(MidSky, Zenith, smoothstep(0.1, 0.65, height)), hazeTowards(ray), low * low);
}

float hazeAt(float metres) {
    float thickness = max(metres - Fog.x, 0.0) * Fog.y;
    float haze = mix(1.0 - exp2(-1.4427 * thickness * mix(1.0, thickness, Fog.w)), min(thickness, 1.0), Fog.z);
    // Whatever reaches the end of the camera's range melts into the horizon first.
    return max(haze, saturate(metres / Far * 2.5 - 1.5) * step(1e-9, Fog.y));
}
