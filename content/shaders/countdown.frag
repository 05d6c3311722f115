#version 330 core
// A countdown ring: a thin gilt circle whose lit arc runs clockwise from the top and shrinks as
// _CountRate falls from 1 (all to go) to 0 (done). The spent part stays as a faint trace.
uniform vec4 _Color = vec4(0.890, 0.725, 0.392, 1.0);
uniform float _CountRate = 1.0;
uniform float _Thickness = 0.12;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float ring = abs(r - (1.0 - _Thickness)) - _Thickness * 0.5;
    float pixel = max(fwidth(r), 1e-5);
    float coverage = clamp(0.5 - ring / pixel, 0.0, 1.0);
    // Angle from the top, clockwise, as 0..1.
    float a = fract(atan(p.x, p.y) / 6.28318530718 + 1.0);
    float edge = max(fwidth(a), 1e-5);
    float lit = clamp((clamp(_CountRate, 0.0, 1.0) - a) / edge + 0.5, 0.0, 1.0);
    vec4 c = _Color * vColor;
    fragColor = vec4(c.rgb, c.a * coverage * mix(0.15, 1.0, lit));
}
