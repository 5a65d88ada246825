uniform vec3 uRay[3];         // right, up, forward
uniform float uSeed;
uniform float uTime;
uniform float uPixelsPerUnit;

out vec3 vColor;

float random(uint salt) {
    uint n = (uint(gl_VertexID) * 5u + salt + uint(abs(uSeed) * 7919.0)) * 747796405u + 2891336453u;
    n = ((n >> ((n >> 28u) + 4u)) ^ n) * 277803737u;
    return float((n >> 22u) ^ n) / 4294967295.0;
}

void main() {
    float height = random(0u) * 2.0 - 1.0, turn = random(1u) * 6.2831853;
    vec3 ray = vec3(vec2(cos(turn), sin(turn)) * sqrt(1.0 - height * height), height).xzy;
    float ahead = dot(ray, uRay[2]);
    gl_Position = vec4(dot(ray, uRay[0]) / dot(uRay[0], uRay[0]), dot(ray, uRay[1]) / dot(uRay[1], uRay[1]), ahead * 0.9999999, ahead);

    float rank = pow(random(2u), 9.0);
    float twinkle = 0.8 + 0.2 * sin(uTime * (1.0 + 2.0 * random(3u)) + turn * 40.0);
    gl_PointSize = max((4.0 + 14.0 * rank) * uPixelsPerUnit, 2.5);
    vColor = mix(vec3(0.65, 0.8, 1.0), vec3(1.0, 0.88, 0.72), random(4u)) * (0.3 + 0.6 * random(3u) + rank) * twinkle;
}
