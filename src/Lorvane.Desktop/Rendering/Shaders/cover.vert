// One triangle over the whole viewport, on the far plane. The ray serves the passes that look out at the sky.
uniform vec3 uRay[3];         // right, up, forward

out vec2 vUv;
out vec3 vRay;

void main() {
    vUv = vec2(gl_VertexID == 1 ? 2.0 : 0.0, gl_VertexID == 2 ? 2.0 : 0.0);
    vec2 clip = vUv * 2.0 - 1.0;
    vRay = uRay[0] * clip.x + uRay[1] * clip.y + uRay[2];
    gl_Position = vec4(clip, 1.0, 1.0);
}
