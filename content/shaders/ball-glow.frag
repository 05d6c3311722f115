#version 330 core
// A ball of light: a hard white core the size of the ball itself, inside a soft halo of the ball's
// colour. _Status (red, blue, green shares of the ball's status) tints the rim of the core, so the
// ball shows what it carries without losing its brightness.
uniform vec4 _Color = vec4(1.0);
uniform vec4 _Status = vec4(0.0);
uniform float _Core = 0.3;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    float d = length(vUv - 0.5) * 2.0;
    float pixel = max(fwidth(d), 1e-5);
    float core = clamp((_Core - d) / pixel + 0.5, 0.0, 1.0);
    float fade = 1.0 - smoothstep(_Core, 1.0, d);
    float halo = fade * fade * 0.85;

    vec3 status = _Status.rgb;
    float total = status.r + status.g + status.b;
    vec3 tint = total > 1e-5 ? status / total : vec3(0.0);
    vec3 statusColor = tint.r * vec3(1.0, 0.42, 0.37) + tint.g * vec3(0.37, 0.72, 1.0) + tint.b * vec3(0.44, 0.89, 0.63);
    float rim = smoothstep(_Core * 0.55, _Core, d) * core * step(1e-5, total);

    vec3 haloColor = _Color.rgb * vColor.rgb;
    vec3 c = mix(vec3(1.0), statusColor, rim * 0.6) * core + haloColor * halo * (1.0 - core);
    float a = max(core, halo * _Color.a) * vColor.a;
    fragColor = vec4(c, a);
}
