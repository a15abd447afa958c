// One triangle that covers the surface, at the far end of depth.
#ifndef FARTHEST
#define FARTHEST 0.0
#endif

// Negative for the window, which stores its bottom row first.
uniform vec4 Flip;
out vec2 uv;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4((uv * 2.0 - 1.0) * vec2(1.0, Flip.x < 0.0 ? -1.0 : 1.0), FARTHEST, 1.0);
}
