namespace Chairside.Engine.Platform.Fakes;

/// <summary>One share as <see cref="FakeShareSheet"/> received it.</summary>
public sealed record ShareRequest(string FilePath, string Subject, string Text);
