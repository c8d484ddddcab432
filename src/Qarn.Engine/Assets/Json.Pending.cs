/*
 * Converts values to and from JSON through System.Text.Json, with public fields included, which
 * the serializer leaves out unless told otherwise.
 */
using System.Text.Json;

namespace Qarn.Engine.Assets;

public static class Json
{
    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true, WriteIndented = indented });

    public static T? Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, new JsonSerializerOptions { IncludeFields = true });
}
