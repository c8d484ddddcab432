using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Assets;

/// <summary>
/// Plain records as JSON: their public writable fields, in declared order, under their own names. Enums are numbers,
/// vectors have "x", "y", "z" and colours "r", "g", "b", "a". A member that the text lacks keeps its default.
/// </summary>
public static class Json
{
    static readonly Type[] LetteredTypes =
    [
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Color),
    ];

    static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        NewLine = "\n",
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
    };

    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <summary>Null for a blank text or "null".</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string? text)
        where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Compact);

    /// <summary>A deep copy through the JSON form.</summary>
    public static T Copy<T>(T record)
        where T : class => Read<T>(Write(record))!;

    static void KeepFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        bool lettered = LetteredTypes.Contains(type.Type);
        foreach (JsonPropertyInfo member in type.Properties.ToList())
        {
            if (lettered && member.Name.Length == 1)
                member.Name = member.Name.ToLowerInvariant();
            else if (member.AttributeProvider is not FieldInfo { IsInitOnly: false })
                type.Properties.Remove(member);
        }
    }
}
