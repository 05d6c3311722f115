#version 330 core
// The reach of a spell or blast: a faint disc with a brighter rim and a slow ripple moving outward,
// tinted and faded by _Color. The ripple runs on _UnscaledTime so the hint lives on in pauses.
uniform vec4 _Color = vec4(0.369, 0.722, 1.0, 0.6);
uniform float _UnscaledTime;
uniform float _RippleSpeed = 0.6;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float r = length(p);
    float pixel = max(fwidth(r), 1e-5);
    float disc = clamp((1.0 - r) / pixel + 0.5, 0.0, 1.0);
    float rim = smoothstep(0.86, 0.97, r) * disc;
    float ripple = smoothstep(0.08, 0.0, abs(fract(r - _UnscaledTime * _RippleSpeed) - 0.5)) * disc;
    float strength = 0.12 * disc + 0.75 * rim + 0.18 * ripple * (1.0 - r);
    vec4 c = _Color * vColor;
    fragColor = vec4(c.rgb, c.a * strength);
}
