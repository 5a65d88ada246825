layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

uniform mat4 uLocalToClip;
uniform vec4 uTint;
uniform vec4 uTextureWindow;

out vec4 vColor;
out vec2 vUv;

void main() {
    gl_Position = uLocalToClip * vec4(aPosition, 1.0);
    vUv = uTextureWindow.xy + aUv * uTextureWindow.zw;
    vec4 color = aColor * uTint;
    vColor = vec4(color.rgb * color.a, color.a);
}
