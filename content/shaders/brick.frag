#version 330 core
// A brick of an enemy: a rounded tile of stained glass with a gilt rim whose inner light shows the
// health left. _LerpValue is a plain brick's health ratio and _HpRatio a core's, both from 0 to 1; a core
// (_Core 1) also burns a bright star in its middle, so that it reads at a glance.
uniform vec4 _Color = vec4(1.0);
uniform vec4 _RimColor = vec4(0.890, 0.725, 0.392, 1.0);
uniform float _Corner = 0.18;
uniform float _LerpValue = 1.0;
uniform float _HpRatio = 1.0;
uniform float _Core = 0.0;
// A one-way pane's mark: 1 a chevron pointing down the way balls pass through it, -1 pointing up, 0 none.
uniform float _Arrow = 0.0;
// How the pane is leaded: 0 one came from corner to corner, 1 gills (three upright strips lit in turn,
// parted by fine ribs of the rim's light), 2 spores (no came, a soft puff with pale specks in the rim's
// colour).
uniform float _Pattern = 0.0;

in vec2 vUv;
in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

float roundedBox(vec2 p, vec2 halfSize, float r)
{
    vec2 q = abs(p) - halfSize + r;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
}

void main()
{
    vec2 p = vUv - 0.5;
    float d = roundedBox(p, vec2(0.5), _Corner);
    float pixel = max(fwidth(d), 1e-5);
    float inside = clamp(0.5 - d / pixel, 0.0, 1.0);
    float rim = clamp(1.0 - abs(d + 0.05) / 0.04, 0.0, 1.0);
    float health = clamp(_LerpValue * _HpRatio, 0.0, 1.0);
    float fill = step(vUv.y, health);
    vec4 glass = vColor * _Color;
    // Stained glass, not a flat tile: a lead came from corner to corner splits the pane into two facets
    // that catch the light differently, and a soft gleam sits in the lit facet. The unlit part of the
    // pane (its lost health) stays dark glass, so the health still reads from below.
    int pattern = int(_Pattern + 0.5);
    float diagonal = (p.x + p.y) * 0.7071;
    float lead = diagonal;
    float facet = diagonal > 0.0 ? 1.12 : 0.86;
    float specks = 0.0;
    if (pattern == 1)
    {
        // Gills: the pane is three upright strips, lit in turn, with a fine rib of light between each.
        lead = (abs(fract(vUv.x * 3.0) - 0.5) - 0.5) / 3.0;
        facet = mod(floor(vUv.x * 3.0), 2.0) < 0.5 ? 1.06 : 0.9;
    }
    else if (pattern == 2)
    {
        // Spores: one soft puff of glass, no came, three pale specks caught in it.
        lead = 1.0;
        facet = 1.0 + 0.18 * (0.5 - length(p - vec2(0.0, 0.08)));
        specks = max(max(exp(-dot(p - vec2(-0.2, 0.16), p - vec2(-0.2, 0.16)) * 260.0),
                         exp(-dot(p - vec2(0.18, 0.05), p - vec2(0.18, 0.05)) * 360.0)),
                     exp(-dot(p - vec2(-0.04, -0.22), p - vec2(-0.04, -0.22)) * 420.0));
    }
    float came = clamp(1.0 - abs(lead) / max(pixel * 1.2, 0.025), 0.0, 1.0) * (1.0 - _Core) * (1.0 - abs(_Arrow));
    float gleam = exp(-dot(p - vec2(-0.18, 0.2), p - vec2(-0.18, 0.2)) * 28.0) * fill;
    vec3 body = glass.rgb * (0.3 + 0.55 * fill) * facet * (1.0 - 0.45 * length(p));
    body += glass.rgb * gleam * 0.6;
    float rib = pattern == 1 ? came : 0.0;
    body *= 1.0 - (came - rib) * 0.45;
    body = mix(body, _RimColor.rgb, max(rib * 0.3, specks * (0.45 + 0.5 * fill)) * (1.0 - _Core));
    vec3 color = mix(body, _RimColor.rgb, rim * 0.8);
    // The chevron is drawn in the rim's gilt, so that a gate reads as a way through and not a dull pane.
    float chevron = clamp(1.0 - abs(p.y * sign(_Arrow) - abs(p.x) * 0.9 + 0.1) / max(pixel * 1.5, 0.035), 0.0, 1.0) * step(abs(p.x), 0.3);
    chevron *= abs(_Arrow);
    color = mix(color, _RimColor.rgb, chevron * 0.9);
    // Four thin rays and a hot centre: no plain brick carries this mark.
    vec2 a = abs(p);
    float ray = max(clamp(1.0 - a.x / 0.06, 0.0, 1.0) * step(a.y, 0.46), clamp(1.0 - a.y / 0.06, 0.0, 1.0) * step(a.x, 0.46));
    float star = max(ray * (0.5 + 0.5 * health), clamp(1.0 - length(p) / (0.12 + 0.2 * health), 0.0, 1.0));
    color = mix(color, glass.rgb * 1.25, _Core * 0.5);
    color = mix(color, vec3(1.0, 0.98, 0.92), _Core * star);
    fragColor = vec4(color, max(glass.a, chevron) * inside);
}
