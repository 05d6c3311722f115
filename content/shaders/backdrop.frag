#version 330 core
// A slow, dark night sky: two palette colours drifting through soft folds of noise, with a sparse
// field of faint stars. Low in contrast, so that everything in play reads above it. The moon of the run
// hangs high on the left, below the screens' headings, waxing a quarter for each place passed; _Sat
// drains the colour after a defeat and _DarkRate dims the sky once a battle is under way.
uniform vec4 _Color1 = vec4(0.043, 0.055, 0.122, 1.0);
uniform vec4 _Color2 = vec4(0.086, 0.106, 0.212, 1.0);
uniform vec4 _StarColor = vec4(0.604, 0.627, 0.765, 1.0);
uniform float _Speed = 0.03;
uniform float _Scale = 0.18;
uniform float _Sat = 1.0;
uniform float _DarkRate = 0.0;
uniform float _Moon = 0.0;
// The place's own mark, drawn faint in its second colour and its starlight: 0 none, 1 lantern motes
// rising before dark trunks, 2 glowing spores that breathe out rings of light
// between giant caps drawn in light, 3 crystal facets growing
// in from a geode's wall,
// 4 embers streaking up from the meridian's molten arc, 5 dune crests under a sextant's arc, 6 the
// circles, meridians and constellations of a star chart sunk under wavering water, 7 a dark sun in its corona,
// 8 the Loft's window, lit from within.
uniform float _Motif = 0.0;
uniform float _UnscaledTime;

in vec2 vWorld;
in vec4 vColor;

out vec4 fragColor;

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    float a = hash(i);
    float b = hash(i + vec2(1.0, 0.0));
    float c = hash(i + vec2(0.0, 1.0));
    float d = hash(i + vec2(1.0, 1.0));
    return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
}

float folds(vec2 p)
{
    float sum = 0.0;
    float amp = 0.5;
    for (int i = 0; i < 4; i++)
    {
        sum += amp * noise(p);
        p = mat2(1.6, 1.2, -1.2, 1.6) * p;
        amp *= 0.5;
    }
    return sum;
}

// Soft points that drift through a grid of cells, one in five cells lit: motes, spores and sparks.
float motes(vec2 w, vec2 flow, float size)
{
    vec2 q = w + flow;
    vec2 cell = floor(q);
    float h = hash(cell + 7.0);
    vec2 at = fract(q) - 0.5 - (vec2(hash(cell + 3.1), hash(cell + 5.7)) - 0.5) * 0.6;
    return smoothstep(size, 0.0, length(at)) * step(0.8, h);
}

// Where the star of a cell of the drowned chart lies.
vec2 starIn(vec2 n)
{
    return n + 0.5 + (vec2(hash(n + 2.3), hash(n + 6.1)) - 0.5) * 0.7;
}

// The faint line from the star of cell n to the star of its neighbour n + toward, where both are lit and
// the chart joins them; s is the point on the chart.
float link(vec2 s, vec2 n, vec2 toward)
{
    vec2 m = n + toward;
    float joined = step(0.45, hash(n + 11.0)) * step(0.45, hash(m + 11.0)) * step(0.5, hash(n + vec2(toward.y * 3.3, 4.4)));
    vec2 from = starIn(n);
    vec2 pa = s - from;
    vec2 ba = starIn(m) - from;
    float u = clamp(dot(pa, ba) / dot(ba, ba), 0.0, 1.0);
    return smoothstep(0.02, 0.0, length(pa - ba * u)) * joined * step(0.1, u) * step(u, 0.9);
}

// One giant cap of the hollow at p from its centre, r its radius, drawn in lines of light: the dome's
// outline over a gently hollowed underside, gills fanning beneath it, a stem of two wavering lines, and
// a few glowing spots on the dome. It brightens and dims with pulse; x is a faint glow inside the
// dome, y its lines.
vec2 cap(vec2 p, float r, float pulse)
{
    vec2 u = p / r;
    float px = 0.035 / r;
    float dome = length(u / vec2(1.0, 0.6));
    float under = -0.14 * (1.0 - u.x * u.x);
    float above = step(under, u.y);
    float outline = smoothstep(px * 1.5, 0.0, abs(dome - 1.0) * 0.6) * above
        + smoothstep(px, 0.0, abs(u.y - under)) * step(abs(u.x), 1.0);
    vec2 g = u - vec2(0.0, -0.7);
    float gills = smoothstep(0.12, 0.0, abs(fract(atan(g.y, g.x) * 11.0) - 0.5)) * step(u.y, under) * step(under - 0.12, u.y) * step(abs(u.x), 0.94);
    float wave = sin(u.y * 1.4) * 0.05;
    float stem = max(smoothstep(px, 0.0, abs(u.x - 0.13 - wave)), smoothstep(px, 0.0, abs(u.x + 0.13 - wave))) * step(u.y, under) * exp(u.y * 0.8);
    vec2 spot = u * vec2(3.0, 4.0);
    vec2 sc = floor(spot);
    vec2 sp = (sc + 0.5) / vec2(3.0, 4.0);
    float whole = step(length(sp / vec2(1.0, 0.6)), 0.7) * step(0.12, sp.y);
    float spots = smoothstep(0.1, 0.05, length(fract(spot) - 0.5)) * step(0.5, hash(sc + 2.0)) * whole;
    float inside = above * smoothstep(1.0, 0.9, dome);
    return vec2(inside * 0.18 * pulse, (outline + gills * 0.8 + stem * 0.7 + spots * 0.8) * (0.45 + 0.4 * pulse));
}

// The place's mark: x is drawn in a blend of its second colour and its starlight (or a shadow where it is
// negative), y is a highlight in pure starlight for the few places that need a brighter edge.
vec2 mark(vec2 w, float t)
{
    int m = int(_Motif + 0.5);
    if (m == 1)
    {
        // Dark trunks stand through the grove, leaning a little and thinning as they rise, with a bough
        // reaching off each; the lantern motes drift up in front of them.
        float trunks = 0.0;
        for (int i = 0; i < 4; i++)
        {
            float fi = float(i);
            float x0 = -3.9 + fi * 2.6 + sin(fi * 2.3) * 0.5;
            float x = w.x - x0 - (w.y + 9.0) * 0.03 * (fi - 1.5) - sin(w.y * 0.35 + fi) * 0.15;
            float width = mix(0.55, 0.22, clamp((w.y + 9.0) / 18.0, 0.0, 1.0));
            trunks = max(trunks, smoothstep(width, width * 0.55, abs(x)));
            vec2 b = vec2(x, w.y - (1.5 + fi * 1.7 - 5.0));
            float side = mod(fi, 2.0) < 0.5 ? 1.0 : -1.0;
            float bough = smoothstep(0.12, 0.05, abs(b.y - b.x * side * 0.5 - b.x * b.x * 0.04)) * step(0.0, b.x * side) * step(b.x * side, 2.4);
            trunks = max(trunks, bough * 0.8);
        }
        float lanterns = motes(w * 0.9, vec2(sin(w.y * 0.4 + t * 3.0) * 0.3, -t * 4.0), 0.16);
        return vec2(lanterns * 0.9 - trunks * 0.3 * (1.0 - lanterns), 0.0);
    }
    if (m == 2)
    {
        // Spores adrift: each a glowing seed in a soft halo, inside a thin ring of its own light that
        // swells and fades as it breathes, every spore at its own pace; a finer dust drifts between them.
        vec2 q = w * 0.6 + vec2(t * 1.5, t * 2.0);
        vec2 cell = floor(q);
        float h = hash(cell + 1.3);
        vec2 at = fract(q) - 0.5 - (vec2(hash(cell + 2.9), hash(cell + 4.1)) - 0.5) * 0.4;
        float d = length(at);
        float breath = fract(_UnscaledTime * (0.12 + 0.1 * h) + h * 7.0);
        float radius = 0.06 + (0.1 + 0.12 * h) * breath;
        float ring = smoothstep(0.02, 0.0, abs(d - radius)) * (1.0 - breath);
        float seed = smoothstep(0.045, 0.0, d) + exp(-d * d * 90.0) * 0.35;
        float spore = (ring * 0.8 + seed) * step(0.72, h);
        float dust = motes(w * 1.6 + vec2(3.7, 1.1), vec2(sin(w.y * 0.6 + t * 2.0) * 0.2, -t * 2.5), 0.05) * 0.4;
        // The hollow's giant caps stand at its sides, each pulsing at its own pace like a slow planet.
        float T = _UnscaledTime;
        vec2 caps = cap(w - vec2(-4.2, -3.2), 2.3, 0.6 + 0.4 * sin(T * 0.45))
            + cap(w - vec2(4.1, 1.2), 1.5, 0.6 + 0.4 * sin(T * 0.37 + 2.0))
            + cap(w - vec2(3.2, -6.4), 1.0, 0.6 + 0.4 * sin(T * 0.53 + 4.0));
        return vec2(spore + dust + caps.x, caps.y * 0.6);
    }
    if (m == 3)
    {
        // Inside the geode: crystals grow in from its wall towards a dark hollow heart, in two layers, the
        // far one finer and dimmer. Each facet is a flat plane with its own slant, so it holds its own share
        // of light; a slow sweep of light crosses the wall and makes the facets it meets flash along their
        // edges.
        vec2 c = w - vec2(0.0, 0.6);
        float rho = length(c / vec2(4.6, 7.8));
        float a = atan(c.x, -c.y) / 6.2832 + 0.5;
        float sweep = sin(dot(w, vec2(0.55, 0.83)) * 0.45 - _UnscaledTime * 0.05);
        float light = 0.0;
        float edges = 0.0;
        for (int layer = 0; layer < 2; layer++)
        {
            float around = layer == 0 ? 30.0 : 52.0;
            float depth = layer == 0 ? 3.2 : 5.5;
            // No crystal of this layer grows this far into the hollow: spare the search.
            if (rho + 0.12 < (layer == 0 ? 0.62 : 0.45))
                continue;
            vec2 g = vec2(a * around, rho * depth);
            vec2 id = floor(g);
            float f1 = 9.0;
            float f2 = 9.0;
            float shade = 0.0;
            for (int j = -1; j <= 1; j++)
                for (int i = -1; i <= 1; i++)
                {
                    vec2 n = id + vec2(float(i), float(j));
                    vec2 key = vec2(mod(n.x, around), n.y) + float(layer) * 17.0;
                    vec2 at = n + 0.5 + (vec2(hash(key), hash(key + 9.1)) - 0.5) * 0.8;
                    float d = length((g - at) * vec2(1.0, 0.55));
                    if (d < f1)
                    {
                        f2 = f1;
                        f1 = d;
                        shade = hash(key + 3.7);
                    }
                    else if (d < f2)
                        f2 = d;
                }
            // Crystals fill the wall and thin out towards the hollow; the far layer shows through the gaps.
            float grown = smoothstep(layer == 0 ? 0.62 : 0.45, layer == 0 ? 0.95 : 0.8, rho + shade * 0.12);
            float lit = pow(shade, 2.0) * (0.6 + 0.5 * sweep * (shade - 0.4));
            float weight = layer == 0 ? 1.0 : 0.45;
            light += lit * grown * weight * 0.55;
            edges += smoothstep(0.07, 0.0, f2 - f1) * grown * weight * (0.35 + 0.65 * smoothstep(0.3, 1.0, sweep * shade));
        }
        float hollow = -0.25 * smoothstep(0.55, 0.0, rho);
        return vec2(light + hollow, edges * 0.6);
    }
    if (m == 4)
    {
        // The meridian: a long arc of heat glowing low across the sky, along it a molten seam that swells
        // and thins, wavering in its own heat, with brighter knots where it runs hottest; embers streak up
        // from it, thickest along the arc, each a hot head with a fading tail below.
        float T = _UnscaledTime;
        vec2 mc = w - vec2(13.0, -3.0);
        float along = atan(mc.y, mc.x) * 14.5;
        float waver = sin(along * 1.1 + T * 1.3) * 0.02 + sin(along * 2.7 - T * 1.9) * 0.008;
        float arc = abs(length(mc) - 14.5 + waver);
        float heat = exp(-arc * arc * 0.35);
        float hot = noise(vec2(along * 0.9 - T * 0.25, T * 0.15));
        float width = 0.012 + 0.03 * hot * hot;
        float line = (smoothstep(width + 0.02, width, arc) + exp(-arc * arc * 30.0) * 0.35) * (0.55 + 0.6 * hot);
        vec2 q = vec2(w.x * 1.2 + sin(w.y * 0.7 + t * 4.0) * 0.3, w.y * 0.6 - t * 6.0);
        vec2 cell = floor(q);
        float h = hash(cell + 7.0);
        vec2 at = fract(q) - 0.5 - (vec2(hash(cell + 3.1), hash(cell + 5.7)) - 0.5) * vec2(0.6, 0.3);
        float tail = at.y < 0.0 ? clamp(1.0 + at.y * 4.0, 0.0, 1.0) : 1.0;
        float d = length(vec2(at.x, at.y < 0.0 ? at.y * 0.5 : at.y));
        float ember = (smoothstep(0.09, 0.0, d) * tail + exp(-dot(at, at) * 60.0) * 0.35) * step(0.84 - 0.16 * heat, h);
        return vec2(heat * 0.6 + ember * (0.8 + 0.6 * heat), line * 0.8);
    }
    if (m == 5)
    {
        // Dunes: long crests combed by the wind, each a sharp lit edge whose lee falls away into the dark,
        // with fine ripples on the slopes, all creeping sideways; above them a sextant's graduated arc.
        float y = w.y * 0.3 + sin(w.x * 0.3 + t * 0.9) * 0.55 + sin(w.x * 0.8 - t * 0.6) * 0.12;
        float f = fract(y);
        float crest = smoothstep(0.0, 0.02, f) * exp(-f * 9.0);
        float ripple = smoothstep(0.7, 1.0, sin(w.y * 6.0 + w.x * 0.5 + sin(w.x * 1.7 + t) * 0.9)) * smoothstep(0.9, 0.2, f) * 0.1;
        vec2 c = w - vec2(6.0, 10.5);
        float rr = length(c);
        float ang = atan(c.y, c.x);
        float band = step(3.3, ang) * step(ang, 4.55) + step(-2.98, ang) * step(ang, -1.73);
        float arcLine = smoothstep(0.04, 0.0, abs(rr - 8.0));
        float ticks = smoothstep(0.03, 0.0, (0.5 - abs(fract(ang * 57.3 / 6.0) - 0.5)) * rr * 0.105) * step(abs(rr - 8.15), 0.15);
        return vec2(crest * 0.45 + ripple + (arcLine + ticks) * band * 0.35, 0.0);
    }
    if (m == 6)
    {
        // The drowned chart: its circles and meridians and its constellations, stars joined by faint
        // lines, turn slowly on the floor below still water. The water wavers the chart a little, and the
        // light it lets down plays over it in a drifting net.
        float T = _UnscaledTime;
        vec2 wob = vec2(sin(w.y * 1.3 + T * 0.6 + sin(w.x * 0.7)), cos(w.x * 1.1 - T * 0.5 + sin(w.y * 0.9))) * 0.07;
        vec2 c = w + wob - vec2(0.0, -9.0);
        float r = length(c);
        float rings = smoothstep(0.04, 0.0, (0.5 - abs(fract(r * 0.5) - 0.5)) * 2.0);
        float a = atan(c.y, c.x) + t * 0.3;
        float meridians = smoothstep(0.04, 0.0, (0.5 - abs(fract(a * 12.0 / 6.2832) - 0.5)) * 0.5236 * r) * step(3.0, r);
        float turn = -t * 0.3;
        vec2 s = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * c / 2.3;
        vec2 cell = floor(s);
        // A star keeps to its own cell, and a link runs only between a cell and its neighbour to the right
        // or above, so a point meets at most its own star and four links.
        float lit = step(0.45, hash(cell + 11.0));
        vec2 at = starIn(cell);
        float stars = smoothstep(0.07, 0.0, length(s - at)) * lit * (0.6 + 0.4 * hash(cell + 8.8));
        float links = max(max(link(s, cell, vec2(1.0, 0.0)), link(s, cell - vec2(1.0, 0.0), vec2(1.0, 0.0))),
            max(link(s, cell, vec2(0.0, 1.0)), link(s, cell - vec2(0.0, 1.0), vec2(0.0, 1.0))));
        // The net of light: the borders of cells whose hearts wander slowly, bent by the same wavering.
        vec2 g = w * 0.75 + wob * 4.0;
        vec2 gc = floor(g);
        float f1 = 9.0;
        float f2 = 9.0;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                vec2 n = gc + vec2(float(i), float(j));
                float h = hash(n + 21.0) * 6.2832;
                vec2 at = n + 0.5 + 0.38 * vec2(sin(T * 0.25 + h), cos(T * 0.2 + h * 1.7));
                float d = length(g - at);
                f2 = d < f1 ? f1 : min(f2, d);
                f1 = min(f1, d);
            }
        float caustic = pow(smoothstep(0.2, 0.0, f2 - f1), 1.5) * smoothstep(0.3, 0.75, noise(w * 0.25 + vec2(T * 0.01, 0.0)));
        return vec2(max(rings, meridians) * 0.35 + links * 0.3 + caustic * 0.3, stars * 0.7);
    }
    if (m == 7)
    {
        // The dark sun over the threshold. A black disc, its limb faintly lit from within, ringed by a thin
        // rim of light that blazes where one bead of the hidden sun still shows; round it a corona of slow
        // streamers, long along its tilted equator and short at its poles, over a sky drawn darker than
        // elsewhere; further out, one faint ring of halo. The streamers writhe as the sky drifts.
        const float R = 1.25;
        vec2 c = w - vec2(2.0, 4.4);
        float r = length(c);
        vec2 dir = c / max(r, 0.001);
        float beyond = max(r - R, 0.0);
        // The streamers curl a little as they leave the rim.
        float curl = beyond * 0.12;
        vec2 d = mat2(cos(curl), sin(curl), -sin(curl), cos(curl)) * dir;
        float fil = noise(d * 5.0 + vec2(t * 2.0, -t)) * 0.55 + noise(d * 13.0 + vec2(-t * 3.0, t * 2.0)) * 0.3
            + noise(d * 31.0 + vec2(t, t * 4.0)) * 0.15;
        fil = smoothstep(0.25, 0.85, fil);
        float eq = pow(abs(dot(dir, vec2(0.899, 0.438))), 4.0);
        float reach = 0.25 + 0.45 * fil + 1.6 * eq * fil;
        float outside = smoothstep(R - 0.02, R + 0.02, r);
        float corona = exp(-beyond / reach) * (0.35 + 0.9 * fil) * outside + exp(-beyond * 6.0) * 0.7 * outside;
        float gloom = -0.35 * exp(-beyond * 0.35) * (1.0 - corona);
        float halo = exp(-pow((r - 3.4) * 2.5, 2.0)) * 0.35 * (0.6 + 0.4 * fil);

        vec2 bead = vec2(-0.75, -0.66);
        float side = pow(0.5 + 0.5 * dot(dir, bead), 5.0);
        float rim = exp(-pow((r - R) * 30.0, 2.0)) * (0.35 + 1.4 * side);
        vec2 b = c - bead * R;
        float bb = dot(b, b);
        float flare = exp(-bb * 70.0) * 1.6 + exp(-bb * 5.0) * 0.35;
        float inside = 1.0 - outside;
        float limb = inside * exp(-max(R - r, 0.0) * 7.0) * (0.3 + 1.1 * side);
        return vec2(corona * 1.1 + halo + gloom - inside * 0.7, rim + flare + limb);
    }
    if (m == 8)
    {
        // Home: the Loft's tall window, drawn in gilt on the night it looks out on. A pointed arch split by
        // a mullion into two lights under their own arches, a round light with six petals above them, and
        // the leading's diamond panes; the glass holds a little more light than the sky round it. A lamp
        // below warms the lower sky and the glass, and dust drifts up through its light.
        const float W = 2.2;
        const float SPRING = 2.0;
        const float SILL = -6.3;
        vec2 q = vec2(abs(w.x), w.y - SPRING);
        float open = max(q.y <= 0.0 ? q.x - W : length(q - vec2(-0.5 * W, 0.0)) - 1.5 * W, SILL - w.y);
        const float L = 0.5 * W - 0.16;
        vec2 l = vec2(abs(q.x - 0.5 * W), q.y);
        float light = max(l.y <= 0.0 ? l.x - L : length(l - vec2(-0.5 * L, 0.0)) - 1.5 * L, SILL - w.y);
        vec2 rc = vec2(w.x, w.y - (SPRING + 2.05));
        float rose = length(rc) - 0.6;
        float glass = min(light, rose);
        float frame = smoothstep(0.045, 0.0, abs(open)) + smoothstep(0.035, 0.0, abs(open + 0.2)) * 0.5
            + smoothstep(0.035, 0.0, abs(glass)) * step(open, -0.15) * 0.7
            + smoothstep(0.05, 0.0, abs(w.y - SILL + 0.12)) * step(abs(w.x), W + 0.35) * 0.6;
        float petals = smoothstep(0.025, 0.0, abs(length(rc) - 0.3 - 0.18 * abs(cos(atan(rc.y, rc.x) * 3.0)))) * step(rose, 0.0);
        vec2 pane = abs(fract(vec2(w.x * 1.3 + w.y * 0.8, w.x * 1.3 - w.y * 0.8)) - 0.5);
        float leading = smoothstep(0.035, 0.0, 0.5 - max(pane.x, pane.y)) * step(light, -0.03);
        float within = smoothstep(0.0, -0.1, glass);
        float glow = exp(-max(open, 0.0) * 1.5) * 0.25;
        vec2 lamp = w - vec2(-0.4, -10.0);
        float warmth = exp(-dot(lamp, lamp) * 0.02);
        float dust = motes(w * 1.3 + vec2(5.1, 2.3), vec2(sin(w.y * 0.5 + t * 2.0) * 0.25, -t * 1.6), 0.05) * (0.25 + warmth);
        float lines = (frame * 0.9 + petals * 0.6 + leading * 0.3) * (0.7 + 0.6 * warmth);
        return vec2(within * 0.12 + glow + dust, lines + warmth * (0.2 + 0.35 * within));
    }
    return vec2(0.0, 0.0);
}

void main()
{
    float t = _UnscaledTime * _Speed;
    vec2 p = vWorld * _Scale;
    // A cheap swirl of sines bends the noise, so that the folds drift and turn without a second noise field.
    vec2 drift = vec2(sin(p.y * 1.3 + t * 6.0), cos(p.x * 1.1 - t * 5.0)) * 0.6;
    float cloud = folds(p + drift + vec2(t, -t * 0.7));
    vec3 sky = mix(_Color1.rgb, _Color2.rgb, smoothstep(0.25, 0.85, cloud));

    vec2 cell = floor(vWorld * 3.0);
    float star = hash(cell);
    vec2 inCell = fract(vWorld * 3.0) - 0.5;
    float twinkle = 0.6 + 0.4 * sin(_UnscaledTime * (0.5 + star * 1.5) + star * 40.0);
    float glow = smoothstep(0.09, 0.0, length(inCell)) * step(0.965, star) * twinkle;
    sky += _StarColor.rgb * glow * 0.35;
    // The place's mark: its starlight over the clouds, or a shadow where it is negative.
    vec2 placed = mark(vWorld, t);
    sky = max(sky + mix(_Color2.rgb, _StarColor.rgb, 0.5) * placed.x * 0.35 + _StarColor.rgb * placed.y * 0.35, vec3(0.0));

    // The moon: a pale disc lit from the right by _Moon (0 new, 1 full), with a faint ring of light.
    vec2 m = vWorld - vec2(-3.0, 5.0);
    float disc = smoothstep(0.62, 0.58, length(m));
    float lit = smoothstep(-0.05, 0.05, m.x - mix(0.6, -0.6, clamp(_Moon, 0.0, 1.0)) * sqrt(max(0.0, 0.36 - m.y * m.y)) / 0.6);
    float ring = smoothstep(0.02, 0.0, abs(length(m) - 0.6)) * 0.25;
    float glowMoon = exp(-pow(length(m) * 1.2, 2.0)) * 0.12 * clamp(_Moon, 0.0, 1.0);
    sky += _StarColor.rgb * (disc * mix(0.06, 0.55, lit * step(0.01, _Moon)) + ring + glowMoon);

    float grey = dot(sky, vec3(0.299, 0.587, 0.114));
    sky = mix(vec3(grey), sky, clamp(_Sat, 0.0, 1.0));
    sky *= 1.0 - 0.35 * clamp(_DarkRate, 0.0, 1.0);
    fragColor = vec4(sky * vColor.rgb, 1.0);
}
