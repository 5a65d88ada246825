in vec4 vColor;
in vec2 vUv;
in float vGlow;
in float vDepth;
in vec3 vNormal;
in vec3 vToEye;
in vec3 vLight;

uniform sampler2D uTexture;
uniform vec3 uKeyDirection;
uniform vec3 uKeyColor;
uniform vec4 uFog;            // linear slope and offset, exponential density, squared density
uniform vec3 uFogColor;
uniform float uLeastAlpha;    // 0 while the target's alpha records glow, 1 while it records coverage

out vec4 outColor;

#ifdef TOON
uniform vec4 _EmissionColor;
uniform vec4 _RimColor;
uniform vec4 _Gloss;

// Keep in step with the content builder's ToonRaster, which paints the enemies' cards and icons.
vec3 shade(vec3 albedo, inout float glow) {
    vec3 normal = normalize(vNormal);
    float facing = dot(normal, uKeyDirection);
    float band = 0.55 * smoothstep(0.0, 0.07, facing) + 0.25 * smoothstep(0.55, 0.62, facing) + 0.2 * max(facing, 0.0);
    float rim = smoothstep(0.42, 0.18, dot(normal, vToEye)) * (0.65 + 0.35 * normal.y) * _RimColor.a;
    float highlight = smoothstep(0.972, 0.984, dot(normal, normalize(vToEye + uKeyDirection))) * _Gloss.x;
    vec3 lit = albedo * (vLight + uKeyColor * band) + uKeyColor * highlight + _RimColor.rgb * (0.35 + 0.65 * albedo) * rim;
    vec3 color = mix(lit, albedo * 1.1 + 0.08, glow) + _EmissionColor.rgb;
    glow = max(glow, max(_EmissionColor.r, max(_EmissionColor.g, _EmissionColor.b)));
    return color;
}
#endif

#ifdef FLOOR
uniform vec4 _CellSize;
uniform vec4 _LineWidth;
uniform vec4 _LineColor;
uniform vec4 _Variation;

// The distance to the nearest line in x, and the cell's own coordinates in y and z.
vec3 pattern(vec2 p) {
#if PATTERN == 1
    const vec2 PERIOD = vec2(1.0, 1.7320508);
    vec2 a = (fract(p / PERIOD) - 0.5) * PERIOD;
    vec2 b = (fract(p / PERIOD + 0.5) - 0.5) * PERIOD;
    vec2 q = dot(a, a) < dot(b, b) ? a : b;
    return vec3(0.5 - max(abs(q.x), dot(abs(q), PERIOD * 0.5)), floor((p - q) / PERIOD * 2.0 + 0.5));
#elif PATTERN == 2
    vec3 axes = vec3(p.y, p.x * 0.8660254 - p.y * 0.5, -p.x * 0.8660254 - p.y * 0.5);
    vec3 edge = 0.5 - abs(fract(axes) - 0.5);
    return vec3(min(edge.x, min(edge.y, edge.z)), floor(axes.xy) + floor(axes.z) * 7.0);
#elif PATTERN == 3
    vec2 q = vec2(p.x + floor(p.y * 2.0) * 0.5, p.y * 2.0);
    vec2 edge = 0.5 - abs(fract(q) - 0.5);
    return vec3(min(edge.x, edge.y * 0.5), floor(q));
#elif PATTERN == 4
    return vec3(max(length(fract(p) - 0.5) - 0.06, 0.0), floor(p));
#elif PATTERN == 5
    float radius = length(p);
    return vec3(0.5 - abs(fract(radius) - 0.5), floor(radius), 0.0);
#else
    vec2 edge = 0.5 - abs(fract(p) - 0.5);
    return vec3(min(edge.x, edge.y), floor(p));
#endif
}

vec3 shade(vec3 albedo, inout float glow) {
    vec2 p = vUv / _CellSize.x;
    vec3 cell = pattern(p);
    float pixel = max(fwidth(p.x), fwidth(p.y));
    float near = clamp(1.0 - pixel * 3.0, 0.0, 1.0);
    float line = clamp((_LineWidth.x * 0.5 - cell.x) / pixel + 0.5, 0.0, 1.0) * _LineColor.a * near;
    vec2 scatter = fract(cell.yz * vec2(0.3183, 0.6180)) * 17.0;
    float tone = fract(scatter.x * scatter.y + scatter.x + scatter.y) * 2.0 - 1.0;
    float bevel = min(cell.x * 7.0, 1.0) - 1.0;
    glow *= line;
    return mix(albedo * vLight * (1.0 + (tone + bevel) * _Variation.x * near), _LineColor.rgb, line);
}
#endif

void main() {
    vec4 color = vColor;
    float glow = vGlow;
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
#else
    const vec4 texel = vec4(1.0);
#endif
    color.rgb *= texel.rgb;
#ifndef UNLIT
    color.rgb = shade(color.rgb, glow);
#endif

#ifdef FOG
    float clear = clamp(vDepth * uFog.x + uFog.y, 0.0, 1.0) * exp2(-vDepth * (uFog.z + vDepth * uFog.w));
#else
    // A scene without fog spares every pixel the sum.
    const float clear = 1.0;
#endif
#if defined(OPAQUE)
    outColor = vec4(mix(uFogColor, color.rgb, clear), max(glow * clear, uLeastAlpha));
#elif defined(ALPHA)
    outColor = vec4(mix(uFogColor * texel.a, color.rgb, clear), texel.a) * clamp(color.a, 0.0, 1.0);
#else
    vec3 light = color.rgb * (max(color.a, 0.0) * clear);
    outColor = vec4(light, glow * max(light.r, max(light.g, light.b)));
#endif
}
