using Chairside.Engine.Input;

namespace Chairside.Engine.Replay;

/// <summary>One frame of a recorded session: the host's time step and what the input source reported.</summary>
public readonly record struct RecordedFrame(float Step, InputFrame Input);
