#version 330 core
// The tutorial's drag hint: a fingertip of light, a bright dot inside a thin ring, faded by _Alpha.
uniform vec4 _Color = vec4(1.0);
uniform float _Alpha = 0.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float tip = 1.0 - smoothstep(0.28, 0.36, r);
    float ring = smoothstep(0.66, 0.72, r) * (1.0 - smoothstep(0.8, 0.88, r));
    float glow = exp(-r * r * 3.0) * 0.35;
    float shape = clamp(tip + ring + glow, 0.0, 1.0);
    vec4 c = vColor * _Color;
    fragColor = vec4(c.rgb, c.a * shape * clamp(_Alpha, 0.0, 1.0));
}
