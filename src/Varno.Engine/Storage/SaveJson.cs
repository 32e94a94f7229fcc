using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Varno.Engine.Storage;

/// <summary>
/// JSON for plain records: public fields in declaration order, enums as integers. A missing or null key keeps the
/// constructor's value and an unknown one is ignored. Dictionaries and <c>[JsonIgnore]</c> fields are left out.
/// </summary>
public static class SaveJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlySavedFields } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is not a record of this shape.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");

    static void KeepOnlySavedFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            if (member.AttributeProvider is not FieldInfo || member.PropertyType.IsAssignableTo(typeof(IDictionary)))
                type.Properties.RemoveAt(i);
            else if (type.Type == typeof(Vector3))
                member.Name = member.Name.ToLowerInvariant();
            else if (!member.PropertyType.IsValueType && member.Set is { } set)
                member.Set = (record, value) =>
                {
                    if (value != null)
                        set(record, value);
                };
        }
    }
}
