in vec4 vColor;
in vec2 vUv;

uniform sampler2D uTexture;

out vec4 outColor;

void main() {
    outColor = texture(uTexture, vUv) * vColor;
}
