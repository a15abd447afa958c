// From the marked objects' silhouettes: in R the scanning sphere's shell, in G the objects that it has reached.
uniform vec3 internalCentPos;
uniform vec3 internalArg;  // radius, strength, the shell's width
uniform vec2 internalFade; // of the shell, of the objects

void main() {
    float within = internalArg.x - distance(scenePoint(uv), internalCentPos);
    float reached = step(0.0, within);
    float shell = reached * saturate(1.0 - within / max(internalArg.z, 0.01)) * internalArg.y;
    result = vec4(shell * internalFade.x, texture(_MainTex, uv).r * reached * internalFade.y, 0.0, 1.0);
}
