in vec2 uv;
out vec4 result;

float hash(vec3 cell) { return fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453); }

float starlight(vec3 ray) {
    vec3 grid = ray * 70.0;
    float chance = hash(floor(grid));
    float away = length(fract(grid) - 0.3 - 0.4 * fract(chance * vec3(17.0, 43.0, 91.0))) / 70.0;
    return step(0.8, chance) * (0.25 + fract(chance * 57.0)) * saturate(1.0 - away / clamp(PixelSlope * 1.3, 0.0005, 0.004));
}

vec3 withClouds(vec3 sky, vec3 ray, float sunward) {
    vec2 place = ray.xz / (ray.y + 0.22) * 0.15 + Clock * vec2(0.0006, 0.0002);
    float thickness = texture(Noise, place).a + CloudCover * 0.8 - 0.92;
    float nearer = texture(Noise, place * 0.975 + ToSun.xz * 0.012 + Clock * vec2(0.000015, 0.000005)).a + CloudCover * 0.8 - 0.92;
    float cover = smoothstep(0.0, 0.06, thickness) * smoothstep(0.015, 0.16, ray.y);
    float lit = smoothstep(-0.09, 0.09, thickness - nearer - thickness * 0.25 + 0.03);
    vec3 cloud = mix(CloudShade, CloudColor, lit) + SunColor * 0.2 * sunward;
    // Clouds thin out round the sun, so that it always shows.
    return mix(sky, cloud, cover * 0.88 * saturate(1.0 - sunward * 1.6));
}

void main() {
    vec3 ray = normalize(rayThrough(uv));
    vec3 sky = skyTowards(ray);
    float aboveHorizon = saturate(ray.y * 40.0);
    float fromSun = distance(ray, ToSun);
    float halo = exp2(-fromSun * 9.0) * aboveHorizon;
    sky = mix(sky, mix(SunColor, vec3(1.0), 0.35), halo * (0.8 - 0.5 * Darkness));
    sky = mix(sky, mix(SunColor, vec3(1.0, 0.99, 0.93), 0.85), saturate((SunSize - fromSun) / PixelSlope * 0.7) * aboveHorizon);
    if (Stars > 0.0) sky += Stars * starlight(ray) * saturate(ray.y * 5.0 - 0.2);
    if (ray.y > 0.015 && CloudCover > 0.0) sky = withClouds(sky, ray, halo);

    // A little grain hides the steps of eight-bit colour in so gentle a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    result = vec4(sky + grain / 255.0, 1.0);
}
