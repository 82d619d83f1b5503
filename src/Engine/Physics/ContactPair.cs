namespace Chairside.Engine.Physics;

/// <summary>A trigger touching another collider, keyed by the two registration numbers (lower first).</summary>
internal struct ContactPair
{
    public Collider Trigger;
    public Collider Other;
    public long Key;
    public int TriggerEpoch;
    public int OtherEpoch;

    public ContactPair(Collider trigger, Collider other)
    {
        // Two triggers find each other from both sides: the earlier one leads either way.
        if (other.IsTrigger && other.Sequence < trigger.Sequence)
        {
            (trigger, other) = (other, trigger);
        }
        Trigger = trigger;
        Other = other;
        int lo = Math.Min(trigger.Sequence, other.Sequence);
        int hi = Math.Max(trigger.Sequence, other.Sequence);
        Key = ((long)lo << 32) | (uint)hi;
        TriggerEpoch = trigger.Epoch;
        OtherEpoch = other.Epoch;
    }

    /// <summary>Both colliders are still registered in the activation this pair was seen in.</summary>
    public readonly bool IsCurrent =>
        Trigger.Registered && Other.Registered && Trigger.Epoch == TriggerEpoch && Other.Epoch == OtherEpoch;

    /// <summary>Same two colliders in the same activations (the roles may have swapped).</summary>
    public readonly bool SameActivation(in ContactPair other) =>
        ReferenceEquals(Trigger, other.Trigger)
            ? TriggerEpoch == other.TriggerEpoch && OtherEpoch == other.OtherEpoch
            : TriggerEpoch == other.OtherEpoch && OtherEpoch == other.TriggerEpoch;
}
