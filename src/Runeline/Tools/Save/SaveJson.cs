using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Runeline;

/// <summary>
/// The JSON form of the save records: public fields only, in declaration order, compact, enumerations as
/// integers. Nothing is ever written as null: an absent string is "", an absent list or array [] and an
/// absent nested record an object of zero values; read the other way, null and missing keys give the
/// same zero values. A key written twice makes the text invalid.
/// </summary>
public static class SaveJson
{
    static readonly JsonSerializerOptions options = BuildOptions();

    public static string Write<T>(T record)
        where T : class => JsonSerializer.Serialize(record, options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> for text that is not a valid record.</summary>
    public static T Read<T>(string json)
        where T : class, new() => JsonSerializer.Deserialize<T>(json, options) ?? new T();

    static JsonSerializerOptions BuildOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(NeverNull);
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            AllowDuplicateProperties = false,
            TypeInfoResolver = resolver,
            WriteIndented = false,
        };
        o.Converters.Add(new EmptyStringConverter());
        o.MakeReadOnly(populateMissingResolver: false);
        return o;
    }

    // Properties of the records (there are none in the file format) stay out; each field that can hold
    // null reads and writes its zero value instead.
    static void NeverNull(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is not System.Reflection.FieldInfo field || !field.IsPublic || field.IsStatic)
            {
                info.Properties.RemoveAt(i);
                continue;
            }
            var type = p.PropertyType;
            if (type.IsValueType)
            {
                // A nested record that is a struct reads null as its zero value too.
                if (!type.IsPrimitive && !type.IsEnum && type != typeof(decimal) && Nullable.GetUnderlyingType(type) == null)
                    p.CustomConverter = (JsonConverter)Activator.CreateInstance(typeof(StructOrNull<>).MakeGenericType(type))!;
                continue;
            }
            if (type == typeof(string))
                continue;
            var get = p.Get;
            var set = p.Set;
            if (get != null)
                p.Get = owner => get(owner) ?? ZeroOf(type);
            if (set != null)
                p.Set = (owner, value) => set(owner, value ?? ZeroOf(type));
        }
    }

    static object ZeroOf(Type type)
    {
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        return Activator.CreateInstance(type) ?? throw new JsonException($"{type.Name} has no zero value");
    }

    /// <summary>Strings are never null in a save: null is written as "" and read as "".</summary>
    sealed class EmptyStringConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => "",
                JsonTokenType.String => reader.GetString() ?? "",
                _ => throw new JsonException($"a string was expected, not {reader.TokenType}"),
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
    }

    /// <summary>A struct field: null reads as its zero value; otherwise the struct's own form.</summary>
    sealed class StructOrNull<T> : JsonConverter<T>
        where T : struct
    {
        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? default : JsonSerializer.Deserialize<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => JsonSerializer.Serialize(writer, value, options);
    }
}
