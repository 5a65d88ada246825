layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec3 aNormal;
layout(location = 4) in float aGlow;
layout(location = 5) in mat4 aWorld;
layout(location = 9) in vec4 aTint;
layout(location = 10) in vec4 aTextureWindow;

uniform mat4 uWorldToClip;
uniform vec3 uEye;
uniform vec3 uEyeForward;
uniform vec3 uAmbient[3];     // up, sideways, down
uniform vec3 uKeyDirection;
uniform vec3 uKeyColor;
uniform vec4 uFillPlace[3];   // a direction, or with w = 1 / range a position
uniform vec3 uFillColor[3];
uniform vec4 _Glow;

out vec4 vColor;
out vec2 vUv;
out float vGlow;
out float vDepth;
out vec3 vNormal;
out vec3 vToEye;
out vec3 vLight;

vec3 softLight(vec3 position, vec3 normal) {
    vec3 light = mix(uAmbient[1], normal.y > 0.0 ? uAmbient[0] : uAmbient[2], abs(normal.y));
    for (int i = 0; i < 3; i++) {
        vec4 place = uFillPlace[i];
        vec3 toLight = place.w > 0.0 ? place.xyz - position : place.xyz;
        float reach = max(1.0 - length(toLight) * place.w, 0.0);
        light += uFillColor[i] * (reach * max(dot(normal, toLight), 0.0) / max(length(toLight), 1e-4));
    }
    return light;
}

void main() {
    vec3 position = (aWorld * vec4(aPosition, 1.0)).xyz;
    gl_Position = uWorldToClip * vec4(position, 1.0);
    vColor = aColor * aTint;
    vUv = aTextureWindow.xy + aUv * aTextureWindow.zw;
    vGlow = max(aGlow, _Glow.x);
    vDepth = dot(position - uEye, uEyeForward);

#ifndef UNLIT
    // The cofactors keep normals square to the surface under any scale, and the determinant's sign keeps them outwards.
    vec3 x = aWorld[0].xyz, y = aWorld[1].xyz, z = aWorld[2].xyz;
    vec3 normal = mat3(cross(y, z), cross(z, x), cross(x, y)) * aNormal;
    vNormal = normalize(dot(cross(x, y), z) < 0.0 ? -normal : normal);
    vToEye = normalize(uEye - position);
    vLight = softLight(position, vNormal);
#endif
#ifdef FLOOR
    vUv = position.xz;
    vLight += uKeyColor * max(dot(vNormal, uKeyDirection), 0.0);
#endif
}
