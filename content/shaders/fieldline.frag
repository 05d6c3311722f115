#version 330 core
// The stage's border lines. They draw themselves in from their first point as _Fill goes from 0 to 1
// (vData.z runs along the line), fade with the alpha of _Color, and take the hue of _OverrideColor as
// strongly as that colour's alpha says. Edges feather over one screen pixel like every line.
uniform vec4 _Color = vec4(0.890, 0.725, 0.392, 1.0);
uniform vec4 _OverrideColor = vec4(1.0, 0.310, 0.639, 0.0);
uniform float _Fill = 1.0;

in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

void main()
{
    float d = abs(vData.x);
    float pixel = max(fwidth(vData.x), 1e-5);
    float coverage = clamp((vData.y - d) / pixel + 0.5, 0.0, 1.0);
    float along = max(fwidth(vData.z), 1e-5);
    float filled = clamp((_Fill - vData.z) / along + 0.5, 0.0, 1.0);
    vec4 c = vColor * _Color;
    vec3 rgb = mix(c.rgb, _OverrideColor.rgb, clamp(_OverrideColor.a, 0.0, 1.0));
    // A brighter core makes the line read as light rather than paint.
    rgb += (1.0 - d) * 0.15;
    fragColor = vec4(rgb, c.a * coverage * filled);
}
