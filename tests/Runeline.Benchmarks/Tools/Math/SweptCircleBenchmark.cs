using System.Numerics;
using BenchmarkDotNet.Attributes;
using Runeline.Tools;

namespace Runeline.Benchmarks.Tools.Math;

/// <summary>
/// One swept-circle test, the innermost work of ball movement (every candidate edge, every slice of
/// every ball); it must stay within 50 ns and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SweptCircleBenchmark
{
    public enum Contact
    {
        Side,
        End,
        Miss,
    }

    [Params(Contact.Side, Contact.End, Contact.Miss)]
    public Contact contact;

    Vector2 origin,
        next,
        end1,
        end2;

    [GlobalSetup]
    public void Setup()
    {
        end1 = new Vector2(-1, 0);
        end2 = new Vector2(1, 0.2f);
        (origin, next) = contact switch
        {
            Contact.Side => (new Vector2(0.1f, 2), new Vector2(0.3f, -2)),
            Contact.End => (new Vector2(1.4f, 2), new Vector2(1.3f, -2)),
            _ => (new Vector2(0, 2), new Vector2(0.5f, 1)),
        };
    }

    [Benchmark]
    public float CalReflectionCollision() => MathTools.CalReflectionCollision(origin, next, end1, end2, 0.25f).t;
}
