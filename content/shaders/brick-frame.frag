#version 330 core
// The gilt frame round a brick that is being described: four corner brackets of thin light over a
// faint glow along the rim, breathing slowly on _UnscaledTime so that it lives on in pauses.
uniform float _UnscaledTime;
uniform float _Arm = 0.38;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float line(float d)
{
    float w = max(fwidth(d), 1e-5);
    return clamp(0.5 - d / w, 0.0, 1.0);
}

void main()
{
    vec2 p = abs(vUv * 2.0 - 1.0);
    // A bracket runs along an edge only within _Arm of its corner.
    float alongX = step(1.0 - _Arm, p.y) * line(abs(1.0 - p.x - 0.09) - 0.07);
    float alongY = step(1.0 - _Arm, p.x) * line(abs(1.0 - p.y - 0.09) - 0.07);
    float rim = min(1.0 - p.x, 1.0 - p.y);
    float glow = smoothstep(0.2, 0.0, rim) * 0.12;
    float breath = 0.8 + 0.2 * sin(_UnscaledTime * 3.0);
    fragColor = vec4(vColor.rgb, vColor.a * max(max(alongX, alongY), glow) * breath);
}
