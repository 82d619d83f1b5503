namespace Chairside.Engine.Platform;

/// <summary>One share as <see cref="FakeShareSheet"/> received it.</summary>
public sealed record ShareRequest(string FilePath, string Subject, string Text);
