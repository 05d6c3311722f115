using System.Numerics;
using Engine;

namespace Workshop.Bench;

/// <summary>The engine's own figures, measured in this process on the windowless harness: a busy frame and a template copy.</summary>
static class EngineFigures
{
    public const int Components = 5000;
    public const int TemplateNodes = 20;

    public static void Add(List<Figure> figures)
    {
        Reset();
        for (var i = 0; i < Components; i++)
        {
            var o = new SceneObject("Drifter " + i);
            o.AddComponent<Drifter>().speed = 0.5f + i % 7;
            o.Spawn();
        }
        EngineHost.RunFrame(1 / 60f);
        var frame = Measure.BestSeconds(static () => EngineHost.RunFrame(1 / 60f), batch: 100);
        figures.Add(new Figure("5,000 active components update", frame * 1e3, 0.2, "ms a frame"));
        figures.Add(new Figure("  that frame allocates", Measure.BytesPerCall(static () => EngineHost.RunFrame(1 / 60f), 200), 0, "bytes"));

        Reset();
        var template = Template();
        var copy = Measure.BestSeconds(() => ObjectCopier.Copy(template), batch: 200);
        figures.Add(new Figure("copying a 20-object template", copy * 1e6, 10, "µs"));
        var effect = EffectTree();
        var node = Measure.BestSeconds(() => ObjectCopier.CopyNode(effect), batch: 200);
        figures.Add(new Figure("copying a 20-node effect tree", node * 1e6, 10, "µs"));
        Reset();
    }

    static void Reset()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>An effect with nineteen children that each point back at the top, as a spell's effects are made.</summary>
    static Branch EffectTree()
    {
        var look = new Material { shader = "shaders/glow" };
        var top = new Branch { look = look };
        for (var i = 1; i < TemplateNodes; i++)
            top.children.Add(
                new Branch
                {
                    target = top,
                    look = look,
                    links = i,
                }
            );
        return top;
    }

    /// <summary>
    /// A formation as content makes one: a root and nineteen children, each with a component that points at
    /// another inside the template (remapped in the copy), at a shared material (kept) and owns a list (made anew).
    /// </summary>
    static SceneObject Template()
    {
        var look = new Material { shader = "shaders/brick" };
        var root = new SceneObject("Formation");
        var first = root.AddComponent<Link>();
        first.look = look;
        var previous = first;
        for (var i = 1; i < TemplateNodes; i++)
        {
            var child = new SceneObject("Brick " + i);
            child.Transform.SetParent(root.Transform, false);
            child.Transform.LocalPosition = new Vector3(i * 0.5f, 0, 0);
            var link = child.AddComponent<Link>();
            link.look = look;
            link.strength = i;
            link.next = previous;
            link.marks.Add(i);
            previous = link;
        }
        first.next = previous;
        return root;
    }
}

/// <summary>A node of the benchmark's effect tree, as a spell's effects are: children owned, a reference back to the top, a shared asset.</summary>
sealed class Branch
{
    public Branch? target;
    public Material? look;
    public int links;
    public List<Branch> children = new();
}

/// <summary>A component of the benchmark that does a little work each frame, as most of the game's do.</summary>
sealed class Drifter : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 1;

    float travelled;

    protected override void Update() => travelled += speed * Time.deltaTime;
}

/// <summary>A node of the benchmark's template, with the kinds of field a copy must treat differently.</summary>
sealed class Link : Component
{
    public Link? next;
    public Material? look;
    public float strength;
    public List<int> marks = new();
}
