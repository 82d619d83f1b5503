namespace Chairside.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers and texts under case-sensitive text keys. A value written is
/// durable when the write returns.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>The integer under <paramref name="key"/>, or 0 when absent (or when it holds a text).</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>The text under <paramref name="key"/>, or "" when absent (or when it holds an integer).</summary>
    string GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Every key with its value (an <see cref="int"/> or a <see cref="string"/>), copied.</summary>
    IReadOnlyDictionary<string, object> Snapshot();
}
