in vec3 vRay;

uniform samplerCube uTexture;
uniform float uLeastAlpha;

out vec4 outColor;

void main() {
    outColor = vec4(texture(uTexture, vRay).rgb, uLeastAlpha);
}
