using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Writes an animated value into one field or property of a component (or an object's active state).
/// Each (type, member) pair is compiled once into a delegate that takes the value as up to four channels,
/// so playing a clip does no reflection and no boxing. A member name may end in ".x", ".y", ".z", ".w"
/// (or ".r", ".g", ".b", ".a") to drive one channel of a vector or colour and keep the others.
/// </summary>
public sealed class MemberSetter
{
    public readonly Action<object, Vector4> set;

    /// <summary>How many channels the value takes (1 for numbers and flags, up to 4 for vectors and colours).</summary>
    public readonly int channels;

    /// <summary>True for values that cannot be blended (flags, whole numbers, active state): a blend takes the nearer side.</summary>
    public readonly bool discrete;

    MemberSetter(Action<object, Vector4> set, int channels, bool discrete)
    {
        this.set = set;
        this.channels = channels;
        this.discrete = discrete;
    }

    /// <summary>The member name that drives an object's own active state.</summary>
    public const string ActiveMember = "active";

    /// <summary>Sets an object's active state: a value of 0.5 or more is on.</summary>
    public static readonly MemberSetter Active = new(static (o, v) => ((SceneObject)o).SetActive(v.X >= 0.5f), 1, true);

    static readonly ConcurrentDictionary<(Type, string), MemberSetter?> cache = new();

    /// <summary>The setter for a member of a type, or null when the type has no such writable member.</summary>
    public static MemberSetter? Get(Type type, string member) => cache.GetOrAdd((type, member), static key => Build(key.Item1, key.Item2));

    static MemberSetter? Build(Type type, string member)
    {
        var dot = member.LastIndexOf('.');
        string? channel = null;
        var name = member;
        if (dot > 0)
        {
            channel = member[(dot + 1)..];
            name = member[..dot];
        }
        var info = FindMember(type, name);
        if (info == null)
            return null;
        var memberType = info is FieldInfo f ? f.FieldType : ((PropertyInfo)info).PropertyType;
        if (info is PropertyInfo p && (!p.CanWrite || (channel != null && !p.CanRead)))
            return null;
        if (info is FieldInfo fi && fi.IsInitOnly)
            return null;

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(Vector4), "value");
        var typed = Expression.Convert(target, type);
        var access = Expression.MakeMemberAccess(typed, info);
        Expression body;
        int channels;
        bool discrete;
        if (channel == null)
        {
            var converted = FromChannels(value, memberType, out channels, out discrete);
            if (converted == null)
                return null;
            body = Expression.Assign(access, converted);
        }
        else
        {
            var field = ChannelField(memberType, channel);
            if (field == null)
                return null;
            var scratch = Expression.Variable(memberType, "scratch");
            var converted = FromChannels(value, field.FieldType, out channels, out discrete);
            if (converted == null || channels != 1)
                return null;
            body = Expression.Block(
                new[] { scratch },
                Expression.Assign(scratch, access),
                Expression.Assign(Expression.Field(scratch, field), converted),
                Expression.Assign(access, scratch)
            );
        }
        var lambda = Expression.Lambda<Action<object, Vector4>>(body, target, value).Compile();
        return new MemberSetter(lambda, channels, discrete);
    }

    static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var field = t.GetField(name, flags);
            if (field != null)
                return field;
            var prop = t.GetProperty(name, flags);
            if (prop != null && prop.GetIndexParameters().Length == 0)
                return prop;
        }
        return null;
    }

    static FieldInfo? ChannelField(Type type, string channel)
    {
        var name = channel switch
        {
            "x" or "r" => type == typeof(Color) ? "r" : "X",
            "y" or "g" => type == typeof(Color) ? "g" : "Y",
            "z" or "b" => type == typeof(Color) ? "b" : "Z",
            "w" or "a" => type == typeof(Color) ? "a" : "W",
            _ => null,
        };
        return name == null ? null : type.GetField(name);
    }

    static Expression? FromChannels(ParameterExpression v, Type type, out int channels, out bool discrete)
    {
        channels = 1;
        discrete = false;
        var x = Expression.Field(v, nameof(Vector4.X));
        var y = Expression.Field(v, nameof(Vector4.Y));
        var z = Expression.Field(v, nameof(Vector4.Z));
        var w = Expression.Field(v, nameof(Vector4.W));
        if (type == typeof(float))
            return x;
        if (type == typeof(double))
            return Expression.Convert(x, typeof(double));
        var rounded = Expression.Call(typeof(MathF).GetMethod(nameof(MathF.Round), new[] { typeof(float) })!, x);
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
        {
            discrete = true;
            return Expression.Convert(rounded, type);
        }
        if (type.IsEnum)
        {
            discrete = true;
            return Expression.Convert(Expression.Convert(rounded, Enum.GetUnderlyingType(type)), type);
        }
        if (type == typeof(bool))
        {
            discrete = true;
            return Expression.GreaterThanOrEqual(x, Expression.Constant(0.5f));
        }
        if (type == typeof(Vector2))
        {
            channels = 2;
            return Expression.New(typeof(Vector2).GetConstructor(new[] { typeof(float), typeof(float) })!, x, y);
        }
        if (type == typeof(Vector3))
        {
            channels = 3;
            return Expression.New(typeof(Vector3).GetConstructor(new[] { typeof(float), typeof(float), typeof(float) })!, x, y, z);
        }
        if (type == typeof(Vector4))
        {
            channels = 4;
            return v;
        }
        if (type == typeof(Color))
        {
            channels = 4;
            return Expression.New(typeof(Color).GetConstructor(new[] { typeof(float), typeof(float), typeof(float), typeof(float) })!, x, y, z, w);
        }
        if (type == typeof(Quaternion))
        {
            // A rotation is animated as Euler angles in degrees, which blend and loop without surprises.
            channels = 3;
            var euler = Expression.New(typeof(Vector3).GetConstructor(new[] { typeof(float), typeof(float), typeof(float) })!, x, y, z);
            return Expression.Call(typeof(Angles).GetMethod(nameof(Angles.FromEuler))!, euler);
        }
        return null;
    }
}
