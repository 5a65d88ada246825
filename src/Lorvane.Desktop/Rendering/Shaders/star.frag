in vec3 vColor;

out vec4 outColor;

void main() {
    vec2 offset = abs(gl_PointCoord * 2.0 - 1.0);
    float fall = max(1.0 - length(offset) - 2.5 * offset.x * offset.y, 0.0);
    outColor = vec4(vColor * fall * (0.6 + fall), 0.0);
}
