// Pass 0 turns depths seen from above into the floor's height and how walled in it is; 1 and 2 blur the latter.
uniform float HalfHeight;

float heightAt(vec2 texels) { return (1.0 - 2.0 * texture(_MainTex, uv + texels * texelSize()).r) * HalfHeight; }

vec2 spiral(float i) { return vec2(cos(i * 2.4), sin(i * 2.4)); }

void main() {
#if PASS == 0
    // The lowest of some neighbours, so that trees, cars and cornices do not count as floors.
    // Quays and banks are left alone: nothing sinks further than the street.
    float own = heightAt(vec2(0.0)), ground = own;
    for (float i = 0.0; i < 8.0; i++) ground = min(ground, heightAt(spiral(i) * 3.6));
    ground = max(ground, min(own, 0.0));

    float walled = 0.0;
    for (float i = 0.0; i < 12.0; i++) {
        float reach = 0.4 + i * 0.3;
        walled += saturate((heightAt(spiral(i) * reach) - ground - 0.4) * 0.4);
    }
    result = vec4(ground, walled / 12.0, 0.0, 1.0);
#else
    // Only along one floor: a street's shade must not seep onto the roof beside it.
    vec2 stride = texelSize() * (PASS == 1 ? vec2(1.0, 0.0) : vec2(0.0, 1.0));
    float ground = texture(_MainTex, uv).r;
    vec2 sum = vec2(0.0);
    for (float i = -2.0; i <= 2.0; i++) {
        vec2 other = texture(_MainTex, uv + stride * i).rg;
        sum += vec2(other.y, 1.0) * (3.0 - abs(i)) * step(abs(other.x - ground), 1.0);
    }
    result = vec4(ground, sum.x / sum.y, 0.0, 1.0);
#endif
}
