using Chairside.Engine.Core;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Tools;

/// <summary>
/// Stands in for the creative session's "machine in use" flag until the creative mode exists. Every test that
/// installs it installs the same reader, which looks only at the current runtime, so parallel tests never meet.
/// </summary>
internal sealed class CreativeStandIn : Component
{
    public static CreativeStandIn? instance => SingleInstance.Of<CreativeStandIn>();

    public bool machineUsing;

    public static void Install() => MachineInUse.CreativeMachineUsing = static () => instance is { machineUsing: true };

    protected override void Awake() => SingleInstance.Claim(this);
}
