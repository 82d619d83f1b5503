/*
 * Adds one to a running total for each trigger enter or exit, giving tests plain integers that
 * nothing here resets.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Physics;

namespace Chairside.Engine.Tests.Physics;

/// <summary>Counts contacts without allocating.</summary>
public sealed class ContactCounter : Component
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
