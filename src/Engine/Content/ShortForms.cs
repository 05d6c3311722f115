using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which reader handles the short form of a type: one registered here for engine types that cannot carry
/// the attribute (vectors, colours, curves), or the one named by <see cref="ShortFormAttribute"/>.
/// </summary>
public static class ShortForms
{
    static readonly Dictionary<Type, IShortFormReader?> readers = new();

    static ShortForms()
    {
        var vectors = new VectorForm();
        readers[typeof(Vector2)] = vectors;
        readers[typeof(Vector3)] = vectors;
        readers[typeof(Vector4)] = vectors;
        readers[typeof(Quaternion)] = vectors;
        readers[typeof(Color)] = new ColorForm();
        readers[typeof(Curve)] = new CurveForm();
    }

    /// <summary>Gives a type a short form without touching the type.</summary>
    public static void Register(Type type, IShortFormReader reader)
    {
        lock (readers)
            readers[type] = reader;
    }

    public static IShortFormReader? For(Type type)
    {
        lock (readers)
        {
            if (readers.TryGetValue(type, out var known))
                return known;
            IShortFormReader? found = null;
            var attr = type.GetCustomAttribute<ShortFormAttribute>(inherit: true);
            if (attr == null)
                foreach (var i in type.GetInterfaces())
                    if ((attr = i.GetCustomAttribute<ShortFormAttribute>()) != null)
                        break;
            if (attr != null)
            {
                if (!typeof(IShortFormReader).IsAssignableFrom(attr.Reader) || attr.Reader.GetConstructor(Type.EmptyTypes) == null)
                    throw new InvalidOperationException(
                        $"{attr.Reader.Name} must be an {nameof(IShortFormReader)} with a constructor without parameters."
                    );
                found = (IShortFormReader)Activator.CreateInstance(attr.Reader)!;
            }
            readers[type] = found;
            return found;
        }
    }
}
