#version 330 core
// A creeping vine along a trail: a thin luminous stem that swells into a leaf between knots. vData.z
// runs along the trail, 0 at its tail and 1 at the object; _Offset grows with the distance the object
// has travelled, so the leaves keep their places in the world and the vine seems to unroll behind it
// instead of stretching. _LeafCount is how many leaves the whole trail holds at a time.
uniform vec4 _Color = vec4(0.435, 0.890, 0.631, 1.0);
uniform float _Offset = 0.0;
uniform float _LeafCount = 6.0;

in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

void main()
{
    float d = abs(vData.x);
    float phase = fract(vData.z * _LeafCount + _Offset);
    // Full width halfway between two knots, a third of it at a knot.
    float leaf = sin(phase * 3.14159265);
    float edge = vData.y * mix(0.33, 1.0, leaf * leaf);
    float pixel = max(fwidth(vData.x), 1e-5);
    float coverage = clamp((edge - d) / pixel + 0.5, 0.0, 1.0);
    vec4 c = vColor * _Color;
    // A brighter vein down the middle, so the vine reads as light rather than paint.
    vec3 rgb = c.rgb + (1.0 - clamp(d / max(edge, 1e-5), 0.0, 1.0)) * 0.18;
    fragColor = vec4(rgb, c.a * coverage);
}
