#version 330 core
// Lines and trails. vData.x runs across the line (0 on the centre, 1 on the outer rim) and vData.y
// says where the true edge lies on that scale; fading over one screen pixel around the edge keeps
// the line smooth, and as sharp as the screen allows at any density.
uniform vec4 _Color = vec4(1.0);

in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

void main()
{
    float d = abs(vData.x);
    float pixel = max(fwidth(vData.x), 1e-5);
    float coverage = clamp((vData.y - d) / pixel + 0.5, 0.0, 1.0);
    vec4 c = vColor * _Color;
    fragColor = vec4(c.rgb, c.a * coverage);
}
