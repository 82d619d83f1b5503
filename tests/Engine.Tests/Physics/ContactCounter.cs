using Chairside.Engine.Core;
using Chairside.Engine.Physics;

namespace Chairside.Engine.Tests.Physics;

/// <summary>Counts contacts without allocating.</summary>
public sealed class ContactCounter : Component
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Enters++;

    protected internal override void OnTriggerExit(Collider other) => Exits++;
}
