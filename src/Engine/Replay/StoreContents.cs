/*
 * Holds what a key-value store contained at one moment as a sorted map, so that it can be written
 * as JSON, read back, put into a store or compared with another capture. Of and Read both go
 * through the public constructor, which copies the entries and refuses a value that is neither int
 * nor string. CopyInto and Write rely on that check: whatever is not an int they cast to string.
 */
using System.Globalization;
using System.Text.Json;
using Chairside.Engine.Storage;

namespace Chairside.Engine.Replay;

/// <summary>Every key of a store with its value (an integer or a text), in key order.</summary>
public sealed class StoreContents
{
    public static readonly StoreContents Empty = new(new Dictionary<string, object>());

    /// <summary>
    /// Ordinal order does not depend on the culture, so equal contents are written and compared in
    /// the same order on every machine.
    /// </summary>
    private readonly SortedDictionary<string, object> values;

    public StoreContents(IReadOnlyDictionary<string, object> values)
    {
        this.values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            this.values[key] = value is int or string
                ? value
                : throw new ArgumentException($"'{key}' holds a {value.GetType().Name}; a store keeps integers and texts.", nameof(values));
        }
    }

    public IReadOnlyDictionary<string, object> Values => values;

    public static StoreContents Of(IKeyValueStore store) => new(store.Snapshot());

    /// <summary>Writes every value into <paramref name="store"/>.</summary>
    public void CopyInto(IKeyValueStore store)
    {
        // Keys that the target holds and this map lacks are left as they are, so the target
        // matches these contents only if it had no other keys.
        foreach (var (key, value) in values)
        {
            if (value is int i)
            {
                store.SetInt(key, i);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }
    }

    /// <summary>A store of its own in memory, holding these values.</summary>
    public InMemoryKeyValueStore InFreshStore()
    {
        var store = new InMemoryKeyValueStore();
        CopyInto(store);
        return store;
    }

    /// <summary>The first key, in key order, that differs from <paramref name="other"/>, said in words; null when none does.</summary>
    public string? FirstDifference(StoreContents other, string mine = "recorded", string theirs = "now")
    {
        // The union also finds a key that only one side has. With a=1, b=2 here and a=1, c=3 in
        // the other, a matches and the result is "'b' is 2 recorded, absent now".
        foreach (var key in values.Keys.Union(other.values.Keys).Order(StringComparer.Ordinal))
        {
            // A missing key leaves null, which Show turns into "absent". Equals compares type as
            // well as value, so the integer 1 differs from the text "1".
            values.TryGetValue(key, out var a);
            other.values.TryGetValue(key, out var b);
            if (!Equals(a, b))
            {
                return $"'{key}' is {Show(a)} {mine}, {Show(b)} {theirs}";
            }
        }
        return null;
    }

    private static string Show(object? value) => value switch
    {
        null => "absent",
        int i => i.ToString(CultureInfo.InvariantCulture),
        _ => $"\"{value}\"",
    };

    internal void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int i)
            {
                json.WriteNumber(key, i);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }
        json.WriteEndObject();
    }

    /// <exception cref="FormatException">The element is not an object of integers and texts.</exception>
    internal static StoreContents Read(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the store is not a JSON object");
        }
        // A name that occurs twice in the JSON keeps its last value.
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in json.EnumerateObject())
        {
            // A number that is not a 32-bit integer, such as 1.5 or 3000000000, fails TryGetInt32
            // and ends in the exception.
            read[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number when entry.Value.TryGetInt32(out int i) => i,
                _ => throw new FormatException($"the stored '{entry.Name}' is neither an integer nor a text"),
            };
        }
        return new StoreContents(read);
    }
}
