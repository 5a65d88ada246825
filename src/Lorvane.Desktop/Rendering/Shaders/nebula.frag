in vec3 vRay;

uniform vec4 _TopColor;
uniform vec4 _HorizonColor;
uniform vec4 _BottomColor;
uniform vec4 _NebulaColor;
uniform vec4 _WispColor;
uniform vec4 _Nebula;
uniform vec4 _Seed;

out vec4 outColor;

vec4 scatter(vec4 n) {
    n = fract(n * 0.1031);
    n *= n + 33.33;
    return fract(n * (n + n));
}

float noise(vec3 p) {
    vec3 f = smoothstep(0.0, 1.0, fract(p));
    vec4 corners = dot(floor(p), vec3(1.0, 57.0, 113.0)) + vec4(0.0, 1.0, 57.0, 58.0);
    vec4 slab = mix(scatter(corners), scatter(corners + 113.0), f.z);
    return mix(mix(slab.x, slab.y, f.x), mix(slab.z, slab.w, f.x), f.y);
}

float clouds(vec3 p) {
    float sum = 0.0, weight = 0.5;
    for (int octave = 0; octave < 5; octave++) {
        sum += weight * noise(p);
        p = p.yzx * 2.13 + 3.7;
        weight *= 0.52;
    }
    return sum;
}

void main() {
    vec3 ray = normalize(vRay);
    vec3 p = ray * 2.4 + mod(_Seed.x * vec3(3.1, 1.7, 5.3), 16.0) + 4.0;
    float body = clouds(p);
    float wisps = clouds(p.zxy * 1.4 + body * 1.8);

    vec3 color = mix(_HorizonColor.rgb, ray.y > 0.0 ? _TopColor.rgb : _BottomColor.rgb, smoothstep(0.0, 0.75, abs(ray.y)));
    float thick = smoothstep(0.36, 0.85, body);
    float thin = smoothstep(0.45, 0.9, wisps) * smoothstep(0.25, 0.6, body);
    color += _Nebula.x * (_NebulaColor.rgb * thick * (0.35 + wisps) + _WispColor.rgb * thin * 0.8 + thick * thin * 0.25);
    outColor = vec4(color, 1.0);
}
