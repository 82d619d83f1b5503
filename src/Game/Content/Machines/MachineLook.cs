using Chairside.Engine.Core;

namespace Chairside.Game.Content.Machines;

/// <summary>
/// What sets a model apart within its kind: its body and accent colours, the colour of what it holds (a colour
/// machine's dye, a transplant machine's grafts) and its shape.
/// </summary>
public sealed record MachineLook(Color Body, Color Accent, MachineShape Shape, Color Contents = default);
