namespace Chairside.Engine.Storage;

/// <summary>
/// Another program (another copy of the game, most likely) holds the store file. Both writing to it would each
/// overwrite the other's progress, so the second one is refused.
/// </summary>
public sealed class StoreInUseException : IOException
{
    public StoreInUseException(string filePath)
        : base($"'{filePath}' is in use by another copy of the game; close that one first.")
    {
        FilePath = filePath;
    }

    public string FilePath { get; }
}
