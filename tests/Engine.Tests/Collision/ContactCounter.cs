/*
 * Tallies the trigger enters and exits its object receives, so a test can compare plain numbers
 * where ContactRecorder would build a string for each contact.
 */
using Chairside.Engine.Collision;
using Chairside.Engine.Core;

namespace Chairside.Engine.Tests.Collision;

/// <summary>Counts contacts without allocating.</summary>
public sealed class ContactCounter : Component
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
