using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Runs a parameter forward and places each of its objects on its own curve of that parameter (orbiting motes).</summary>
public class ParameticController : Component
{
    /// <summary>Parameter units per second.</summary>
    public float speed = 1f;

    public List<ParameticObj> parameticObjs = new();

    [NonSerialized]
    public float t;

    public float Speed
    {
        set => speed = value;
    }

    protected override void Update()
    {
        t += speed * Time.deltaTime;
        for (var i = 0; i < parameticObjs.Count; i++)
            parameticObjs[i]?.SetT(t);
    }
}
