#version 330 core
// A tether of light between two things: two fine strands twisting about each other down the middle of
// the line, inside a soft glow that fills its width, with beads of light running along it from the
// first end to the second. vData.x runs across the line (-1 to 1), vData.z along it (0 to 1);
// _Twists and _Beads count turns and beads over the whole length, _Speed is in lengths a second.
uniform vec4 _Color = vec4(1.0);
uniform float _Twists = 7.0;
uniform float _Beads = 3.0;
uniform float _Speed = 0.6;
uniform float _UnscaledTime;

in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

void main()
{
    float x = vData.x;
    float d = abs(x);
    float pixel = max(fwidth(x), 1e-5);
    float coverage = clamp((vData.y - d) / pixel + 0.5, 0.0, 1.0);
    float phase = vData.z * _Twists * 6.2832 - _UnscaledTime * 3.0;
    float sway = sin(phase) * 0.28;
    // Each strand is as wide as a pixel allows and no less; where it turns to the front it shines more.
    float strandWidth = max(0.09, pixel * 1.2);
    float s1 = smoothstep(strandWidth, 0.0, abs(x - sway)) * (0.75 + 0.25 * cos(phase));
    float s2 = smoothstep(strandWidth, 0.0, abs(x + sway)) * (0.75 - 0.25 * cos(phase));
    float bead = pow(max(0.0, cos((vData.z * _Beads - _UnscaledTime * _Speed * _Beads) * 6.2832)), 24.0);
    float glow = exp(-d * d * 7.0) * (0.28 + 0.5 * bead);
    float core = max(s1, s2) + bead * smoothstep(0.45, 0.0, d);
    vec4 c = vColor * _Color;
    vec3 rgb = mix(c.rgb, vec3(1.0), clamp(core * 0.35 + bead * 0.3, 0.0, 1.0));
    fragColor = vec4(rgb, c.a * coverage * clamp(core + glow, 0.0, 1.0));
}
