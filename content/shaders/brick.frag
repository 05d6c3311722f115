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
// colour), 3 a shell (ribs of light fanning up from the foot of the pane, as on a scallop), 4 scales
// (rows of overlapping round scales, edged in faint light), 5 cast bands (a bell's moulded rings across the pane
// and a bright upright sheen of metal), 6 embers (a crack glowing in the rim's colour through dull
// crust), 7 haze (wavering lines of light across the pane, like air over hot sand), 8 a string (an upright
// thread of the rim's light down the middle of a pane of faint glass with a faint rim, so that a row of them
// reads as the strings of an instrument and not as a wall), 9 a cut gem (the pane drawn as a lozenge standing
// on its point, split into four facets by a cross of the rim's light, its upper facets catching the light),
// 10 a bubble (a round bead of glass glowing hot at its heart and darkening to its skin, with a pale glint
// high on one side).
uniform float _Pattern = 0.0;

in vec2 vUv;
in vec4 vColor;
in vec4 vData;

out vec4 fragColor;

// Distance to the segment from a to b.
float segment(vec2 p, vec2 a, vec2 b)
{
    vec2 pa = p - a;
    vec2 ba = b - a;
    return length(pa - ba * clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0));
}

float roundedBox(vec2 p, vec2 halfSize, float r)
{
    vec2 q = abs(p) - halfSize + r;
    return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
}

void main()
{
    vec2 p = vUv - 0.5;
    int pattern = int(_Pattern + 0.5);
    float d = roundedBox(p, vec2(0.5), _Corner);
    // A gem stands on its point: a lozenge touching the middle of each side of the cell.
    if (pattern == 9)
        d = (abs(p.x) + abs(p.y) - 0.52) * 0.7071;
    // A bubble is round, whatever the corner.
    else if (pattern == 10)
        d = length(p) - 0.5;
    float pixel = max(fwidth(d), 1e-5);
    float inside = clamp(0.5 - d / pixel, 0.0, 1.0);
    float rim = clamp(1.0 - abs(d + 0.05) / 0.04, 0.0, 1.0);
    float health = clamp(_LerpValue * _HpRatio, 0.0, 1.0);
    float fill = step(vUv.y, health);
    vec4 glass = vColor * _Color;
    // Stained glass, not a flat tile: a lead came from corner to corner splits the pane into two facets
    // that catch the light differently, and a soft gleam sits in the lit facet. The unlit part of the
    // pane (its lost health) stays dark glass, so the health still reads from below.
    float diagonal = (p.x + p.y) * 0.7071;
    float lead = diagonal;
    float facet = diagonal > 0.0 ? 1.12 : 0.86;
    float specks = 0.0;
    float glint = 0.0;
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
    else if (pattern == 3)
    {
        // A shell: five ribs fan up from a point under the pane's foot; the grooves between them take
        // the light in turn.
        vec2 q = p - vec2(0.0, -0.6);
        lead = 1.0;
        for (int i = -2; i <= 2; i++)
        {
            float a = float(i) * 0.36;
            lead = min(lead, abs(q.x * cos(a) - q.y * sin(a)));
        }
        facet = mod(floor(atan(q.x, q.y) / 0.36 + 0.5), 2.0) < 0.5 ? 1.1 : 0.88;
    }
    else if (pattern == 4)
    {
        // Scales: two rows of round scales, the lower row set half a scale aside, each edged with a faint
        // line of the rim's light and brightest along its lower edge.
        vec2 s = vUv * 2.0;
        float row = floor(s.y);
        vec2 c = vec2(fract(s.x + 0.5 * mod(row, 2.0)), fract(s.y));
        float edge = length(c - vec2(0.5, 1.0));
        lead = (abs(edge - 0.62)) * 0.5;
        facet = 0.68 + 0.6 * smoothstep(0.15, 0.62, edge);
    }
    else if (pattern == 5)
    {
        // Cast bands: two rings close together low on the bell and one near its shoulder, lit like the
        // rim, and a bright upright sheen where the metal turns toward the light.
        lead = min(min(abs(vUv.y - 0.24), abs(vUv.y - 0.34)), abs(vUv.y - 0.76));
        facet = 0.78 + 0.5 * exp(-(p.x + 0.16) * (p.x + 0.16) * 40.0);
    }
    else if (pattern == 6)
    {
        // Embers: a forked crack runs through the crust and glows from inside.
        float crack = min(min(segment(p, vec2(-0.5, 0.12), vec2(-0.14, -0.04)), segment(p, vec2(-0.14, -0.04), vec2(0.06, 0.18))),
                          min(segment(p, vec2(0.06, 0.18), vec2(0.5, 0.06)), segment(p, vec2(0.06, 0.18), vec2(0.14, 0.5))));
        crack = min(crack, segment(p, vec2(-0.14, -0.04), vec2(-0.04, -0.5)));
        lead = crack;
        facet = 0.82;
        specks = exp(-crack * crack * 260.0) * 0.55;
    }
    else if (pattern == 7)
    {
        // Haze: three wavering lines of light across the pane, like air over hot sand, with the glass
        // between them brightening and dimming in bands.
        lead = 1.0;
        for (int i = 0; i < 3; i++)
        {
            float y = -0.26 + 0.26 * float(i) + 0.045 * sin(p.x * 13.0 + float(i) * 2.1);
            lead = min(lead, abs(p.y - y));
        }
        facet = 0.92 + 0.2 * sin((p.y + 0.045 * sin(p.x * 13.0)) * 24.0);
    }
    else if (pattern == 8)
    {
        // A string: one upright thread from the top of the pane to its foot, so that it meets the next
        // pane's across the gap between them; the glass around it is dim.
        lead = p.x;
        facet = 0.6;
    }
    else if (pattern == 9)
    {
        // A cut gem: the facets meet at the middle; the two upper ones are lit, the lower ones in shadow.
        lead = min(abs(p.x), abs(p.y));
        facet = p.y > 0.0 ? (p.x < 0.0 ? 1.35 : 1.1) : (p.x < 0.0 ? 0.8 : 0.62);
    }
    else if (pattern == 10)
    {
        // A bubble: no came; hot in the middle, dark at the skin, and a glint where the light meets it.
        lead = 1.0;
        float r = length(p);
        facet = 1.45 - 1.3 * smoothstep(0.0, 0.5, r);
        glint = exp(-dot(p - vec2(-0.17, 0.19), p - vec2(-0.17, 0.19)) * 300.0) * 0.8;
    }
    // A one-way pane's chevron takes the place of its came; a string is kept beside the chevron.
    float came = clamp(1.0 - abs(lead) / max(pixel * 1.2, 0.025), 0.0, 1.0) * (1.0 - _Core) * (pattern == 8 ? 1.0 : 1.0 - abs(_Arrow));
    float gleam = exp(-dot(p - vec2(-0.18, 0.2), p - vec2(-0.18, 0.2)) * 28.0) * fill;
    vec3 body = glass.rgb * (0.3 + 0.55 * fill) * facet * (1.0 - 0.45 * length(p));
    body += glass.rgb * gleam * 0.6;
    // Gills, shell ribs, scales, bands and cracks are lit in the rim's colour; the plain came is dark.
    bool lit = pattern == 1 || pattern >= 3;
    float rib = lit ? came : 0.0;
    float ribLight = pattern == 6 || pattern == 8 ? 0.85 : (pattern == 1 || pattern == 4 ? 0.3 : 0.45);
    body *= 1.0 - (came - rib) * 0.45;
    body = mix(body, _RimColor.rgb, max(rib * ribLight, specks * (0.45 + 0.5 * fill)) * (1.0 - _Core));
    vec3 color = mix(body, _RimColor.rgb, rim * (pattern == 8 ? 0.3 : 0.8));
    color = mix(color, vec3(1.0, 0.96, 0.88), glint * fill);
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
