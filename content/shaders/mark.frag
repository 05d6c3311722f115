#version 330 core
// Small geometric marks of the battle display, drawn in the vertex colour: a disc (_Shape 0), a
// diamond (1), a thin ring (2) or a crescent lit by _Phase (3: 0 new, 1 full) on the moon's own dim body.
// The body is shaded like a sphere, brightest towards the lit side and fading to nothing at its edge, so
// that even a new moon reads as a round moon and no outline rings it on any sky.
uniform float _Shape = 0.0;
uniform float _Phase = 1.0;

in vec2 vUv;
in vec4 vColor;

out vec4 fragColor;

float fill(float d)
{
    float w = max(fwidth(d), 1e-5);
    return clamp(0.5 - d / w, 0.0, 1.0);
}

void main()
{
    vec2 p = vUv * 2.0 - 1.0;
    float a;
    if (_Shape < 0.5)
        a = fill(length(p) - 0.92);
    else if (_Shape < 1.5)
        a = fill(abs(p.x) + abs(p.y) - 0.92);
    else if (_Shape < 2.5)
        a = fill(abs(length(p) - 0.82) - 0.08);
    else
    {
        float r = length(p);
        float disc = fill(r - 0.92);
        // The lit part is the disc minus a second disc slid sideways as the phase wanes.
        vec2 q = p - vec2(2.0 * clamp(_Phase, 0.0, 1.0) + 0.0, 0.0) * 0.92;
        float shade = fill(length(q) - 0.92);
        float body = (0.32 - 0.2 * smoothstep(0.1, 0.92, r)) * (0.8 - 0.2 * p.x);
        // Lit is what the disc holds beyond the shading disc; taken as a product, the two soft edges of a new
        // moon's coinciding discs would leave a hairline ring of light.
        a = max(disc * body, max(disc - shade, 0.0));
    }
    fragColor = vec4(vColor.rgb, vColor.a * a);
}
