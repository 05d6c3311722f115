#!/usr/bin/env python3
"""Draws each species' bestiary picture from the brick formation of its first enemy: every brick a pane of
stained glass in the enemy's own shape, its cores as stars. Run from the repository's root; it rewrites
content/art/bestiary/NAME.svg for every species in content/bestiary."""
import os
import re

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
CONTENT = os.path.join(ROOT, "content")


def read(path):
    with open(path, encoding="utf-8") as f:
        return f.read()


def formation(enemy, seen=None):
    """The rows and legend of the first brick drawing in an enemy, following the enemies it is made of."""
    seen = seen or set()
    if enemy in seen:
        return None
    seen.add(enemy)
    path = os.path.join(CONTENT, enemy + ".yaml")
    if not os.path.exists(path):
        return None
    text = read(path)
    m = re.search(r"^(\s*)rows: \|\n((?:\1\s+.*\n?)+)", text, re.M)
    if m:
        rows = [line.strip() for line in m.group(2).splitlines() if line.strip()]
        legend = {}
        lm = re.search(r"legend: \{(.*?)\}", text[: m.start()][-2000:] + text[m.start():], re.S)
        if lm:
            for key, value in re.findall(r'"?([^\s:,"{}]+)"?\s*:\s*([\w/-]+)', lm.group(1)):
                legend[key] = value
        return rows, legend
    for other in re.findall(r"enemies/[\w-]+", text):
        found = formation(other, seen)
        if found:
            return found
    return None


def star(cx, cy, r):
    points = []
    for i in range(8):
        radius = r if i % 2 == 0 else r * 0.38
        dx, dy = [(0, -1), (0.7, -0.7), (1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7)][i]
        points.append(f"{cx + dx * radius:.1f} {cy + dy * radius:.1f}")
    return "M" + " L".join(points) + " Z"


def picture(name, rows, legend):
    cols = max(len(r) for r in rows)
    cell = min(112 / cols, 112 / len(rows))
    x0 = (128 - cell * cols) / 2
    y0 = (128 - cell * len(rows)) / 2
    panes, cores = [], []
    for j, row in enumerate(rows):
        for i, ch in enumerate(row):
            if ch not in legend:
                continue
            x = x0 + i * cell
            y = y0 + j * cell
            if "core" in legend[ch]:
                cores.append(star(x + cell / 2, y + cell / 2, max(cell * 0.9, 7)))
            else:
                pad = cell * 0.12
                # Heavier bricks read brighter, glass and softer kinds dimmer.
                opacity = 0.55 if any(k in legend[ch] for k in ("glass", "spore", "pearl", "prism")) else 0.9
                panes.append(
                    f'<rect x="{x + pad:.1f}" y="{y + pad:.1f}" width="{cell - 2 * pad:.1f}" height="{cell - 2 * pad:.1f}" '
                    f'rx="{cell * 0.18:.1f}" fill-opacity="{opacity}"/>'
                )
    body = "\n    ".join(panes)
    lights = "\n    ".join(f'<path d="{d}"/>' for d in cores)
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">\n'
        f"  <!-- {name}: its bricks as panes of glass in the shape it takes on the field, its cores as stars. -->\n"
        f'  <g fill="#FFFFFF">\n    {body}\n  </g>\n'
        f'  <g fill="#FFFFFF" stroke="#0B0E1F" stroke-width="1.5" stroke-linejoin="round">\n    {lights}\n  </g>\n'
        "</svg>\n"
    )


def main():
    out = os.path.join(CONTENT, "art", "bestiary")
    os.makedirs(out, exist_ok=True)
    for file in sorted(os.listdir(os.path.join(CONTENT, "bestiary"))):
        species = read(os.path.join(CONTENT, "bestiary", file))
        first = re.search(r"enemyNameList: \[([\w/-]+)", species)
        found = formation(first.group(1)) if first else None
        name = file[:-5]
        if not found:
            print(f"{name}: no brick drawing found")
            continue
        with open(os.path.join(out, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(picture(name.replace("-", " ").title(), *found))


if __name__ == "__main__":
    main()
