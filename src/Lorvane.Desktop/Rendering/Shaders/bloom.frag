in vec2 vUv;

uniform sampler2D uTexture;
uniform vec2 uStep;
uniform float uThreshold;
uniform float uStrength;
uniform float uVignette;

out vec4 outColor;

vec3 tap(float x, float y) {
    vec4 texel = texture(uTexture, vUv + uStep * vec2(x, y));
#ifdef GATHER
    // The scene's alpha says how much each pixel glows.
    return texel.rgb * texel.a + max(texel.rgb - uThreshold, 0.0);
#else
    return texel.rgb;
#endif
}

void main() {
#ifdef COMBINE
    vec2 offset = vUv - 0.5;
    float corner = dot(offset, offset) * 2.0;
    outColor = vec4(texture(uTexture, vUv).rgb * uStrength, corner * corner * uVignette * 1.6);
#else
    outColor = vec4((tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0)) * (0.25 * uStrength), 0.0);
#endif
}
