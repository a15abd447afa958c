// From depths seen from above to the floor's height and how walled in it is.
uniform float HalfHeight;

float heightAt(vec2 texels) { return (1.0 - 2.0 * texture(_MainTex, uv + texels * texelSize()).r) * HalfHeight; }

void main() {
    // The lowest of a few neighbours, so that wires, posts and cornices do not count as floors.
    float own = heightAt(vec2(0.0));
    float ground = min(min(own, min(heightAt(vec2(1, 1)), heightAt(vec2(-1, -1)))), min(heightAt(vec2(1, -1)), heightAt(vec2(-1, 1))));
    ground = max(ground, min(own, 0.0));

    float walled = 0.0;
    for (float i = 0.0; i < 16.0; i++) {
        float reach = 0.8 + i * 0.27;
        walled += saturate((heightAt(vec2(cos(i * 2.4), sin(i * 2.4)) * reach) - ground - reach * 0.25) / (reach * 0.6));
    }
    result = vec4(ground, saturate(walled / 7.0), 0.0, 1.0);
}
