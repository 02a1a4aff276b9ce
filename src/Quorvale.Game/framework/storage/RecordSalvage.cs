/*
 * Turns damaged JSON text into an object of the wanted type in two stages. ParseWhatReads builds a
 * node tree token by token and stops at the first syntax fault; TryRead then walks that tree
 * against the type by reflection, and the dictionary, list and record readers call it again for
 * what they hold. Each of them starts from an empty collection or a newly constructed object and
 * puts in what reads. SaveRecords.Mend comes here when the spare copy gives nothing, and checks
 * the result with isSound itself.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Game.Helper;

/// <summary>
/// Reads what can be read of a damaged record, member by member and entry by entry: one bad value costs that value,
/// not the record. A cut text keeps what came before the cut.
/// </summary>
internal static class RecordSalvage
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// For values that are not taken apart further. A quoted number reads too, so "12" fills an int
    /// with 12.
    /// </summary>
    private static readonly JsonSerializerOptions Leaf = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
    };

    /// <summary>What reads of the text as a <typeparamref name="T"/>, or null when nothing does.</summary>
    public static T? Salvage<T>(string text)
        where T : class =>
        TryRead(ParseWhatReads(text), typeof(T), mayBeNull: false, out var record) ? (T?)record : null;

    private static bool TryRead(JsonNode? node, Type type, bool mayBeNull, out object? value)
    {
        value = null;
        if (node is null)
        {
            // An allowed null overwrites the member's default; one that is not allowed counts as
            // unreadable, so the default stays.
            return mayBeNull;
        }

        // Dictionaries and lists are classes with a parameterless constructor too, so both tests
        // must come before IsRecord, which would otherwise take them for records and look for
        // their properties.
        if (DictionaryValueType(type) is { } valueType)
        {
            return node is JsonObject entries && TryReadDictionary(entries, type, valueType, out value);
        }

        if (ElementType(type) is { } elementType)
        {
            return node is JsonArray items && TryReadList(items, type, elementType, out value);
        }

        if (IsRecord(type))
        {
            return node is JsonObject members && TryReadRecord(members, type, out value);
        }

        try
        {
            // A leaf is read whole or not at all: 3.5 for an int throws a JsonException, and that
            // one member or entry is lost.
            value = node.Deserialize(type, Leaf);
            return value is not null || mayBeNull;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private static bool TryReadDictionary(JsonObject entries, Type type, Type valueType, out object? value)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, entry) in entries)
        {
            // An entry that does not read, a null included, is dropped with its key. The
            // dictionary still counts as read, even when it ends up empty.
            if (TryRead(entry, valueType, mayBeNull: false, out var item))
            {
                dictionary[key] = item;
            }
        }

        value = dictionary;
        return true;
    }

    // An entry that does not read keeps its place as a blank one where it can, since old lists count by position.
    private static bool TryReadList(JsonArray items, Type type, Type elementType, out object? value)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in items)
        {
            if (TryRead(item, elementType, mayBeNull: false, out var element))
            {
                list.Add(element);
            }
            else if (IsRecord(elementType))
            {
                // In a list of records, [{}, 5, {}] gets a default record for the 5, and the last
                // entry stays at index 2. In a list of ints, [1, "x", 3] closes up to [1, 3].
                list.Add(Activator.CreateInstance(elementType));
            }
        }

        if (type.IsArray)
        {
            // How many entries read is known only now, so an array is sized from the gathered
            // list.
            var array = Array.CreateInstance(elementType, list.Count);
            list.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = list;
        }

        return true;
    }

    private static bool TryReadRecord(JsonObject members, Type type, out object? value)
    {
        // Members that are absent or do not read keep what this constructor call set, so the
        // type's own defaults fill the gaps.
        var record = Activator.CreateInstance(type)!;
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.GetFields(Instance).Where(IsStored))
        {
            var mayBeNull = nullability.Create(field).WriteState == NullabilityState.Nullable;
            if (members.TryGetPropertyValue(JsonName(field), out var node)
                && TryRead(node, field.FieldType, mayBeNull, out var member))
            {
                field.SetValue(record, member);
            }
        }

        foreach (var property in type.GetProperties(Instance).Where(property => property.CanWrite && IsStored(property)))
        {
            var mayBeNull = nullability.Create(property).WriteState == NullabilityState.Nullable;
            if (members.TryGetPropertyValue(JsonName(property), out var node)
                && TryRead(node, property.PropertyType, mayBeNull, out var member))
            {
                property.SetValue(record, member);
            }
        }

        value = record;
        return true;
    }

    private static bool IsStored(MemberInfo member) => member.GetCustomAttribute<JsonIgnoreAttribute>() is null;

    private static string JsonName(MemberInfo member) =>
        member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    /// <summary>
    /// The parameterless constructor is required because Activator.CreateInstance builds the
    /// record; other classes, and structs, go to the serializer whole.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// Only string keys qualify, because the JSON member names become the keys unconverted.
    /// </summary>
    private static Type? DictionaryValueType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            && type.GetGenericArguments()[0] == typeof(string)
            ? type.GetGenericArguments()[1]
            : null;

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    /// <summary>
    /// The text as a tree, or as much of it as comes before the first fault. A number that runs to the very end may
    /// have been cut short, so it counts only when the text turns out whole.
    /// </summary>
    private static JsonNode? ParseWhatReads(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        var open = new Stack<JsonNode>();
        JsonNode? root = null;
        string? name = null;
        (JsonNode? Parent, string? Name, JsonNode Value)? pending = null;

        void Add(JsonNode? parent, string? member, JsonNode? node)
        {
            switch (parent)
            {
                case null:
                    root ??= node;
                    break;
                case JsonObject members:
                    // A repeated name replaces the earlier value, so the last one wins.
                    members[member!] = node;
                    break;
                case JsonArray items:
                    items.Add(node);
                    break;
            }
        }

        try
        {
            while (reader.Read())
            {
                var container = open.Count == 0 ? null : open.Peek();
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        name = reader.GetString();
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        JsonNode opened = reader.TokenType == JsonTokenType.StartObject ? new JsonObject() : new JsonArray();
                        // The container joins its parent as soon as it opens, so a cut inside it
                        // still leaves it, with what it holds so far, reachable from the root.
                        Add(container, name, opened);
                        open.Push(opened);
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    case JsonTokenType.Number when reader.BytesConsumed == bytes.Length:
                        // In {"a":1,"b":12 the 12 touches the end and could be the start of 123,
                        // so it is not added yet. The missing brace throws first, and only a
                        // remains.
                        pending = (container, name, JsonNode.Parse(reader.ValueSpan)!);
                        break;
                    case JsonTokenType.Number:
                        Add(container, name, JsonNode.Parse(reader.ValueSpan));
                        break;
                    case JsonTokenType.String:
                        Add(container, name, JsonValue.Create(reader.GetString()));
                        break;
                    case JsonTokenType.True or JsonTokenType.False:
                        Add(container, name, JsonValue.Create(reader.GetBoolean()));
                        break;
                    case JsonTokenType.Null:
                        Add(container, name, null);
                        break;
                }
            }

            // Reached only when the reader met no fault, as with a text that is just 12.
            if (pending is { } last)
            {
                Add(last.Parent, last.Name, last.Value);
            }
        }
        catch (JsonException)
        {
            // What was read before the fault stands.
        }

        return root;
    }
}
