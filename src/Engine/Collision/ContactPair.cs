namespace Chairside.Engine.Collision;

/// <summary>A trigger touching another collider, keyed by the two registration numbers (lower first).</summary>
internal readonly struct ContactPair
{
    public readonly Collider Trigger;
    public readonly Collider Other;
    public readonly long Key;
    public readonly int TriggerEpoch;
    public readonly int OtherEpoch;

    public ContactPair(Collider trigger, int triggerSequence, int triggerEpoch, Collider other, int otherSequence, int otherEpoch, bool otherIsTrigger)
    {
        // Two triggers find each other from both sides: the earlier one leads either way.
        if (otherIsTrigger && otherSequence < triggerSequence)
        {
            (trigger, other) = (other, trigger);
            (triggerEpoch, otherEpoch) = (otherEpoch, triggerEpoch);
        }
        Trigger = trigger;
        Other = other;
        TriggerEpoch = triggerEpoch;
        OtherEpoch = otherEpoch;
        int lo = Math.Min(triggerSequence, otherSequence);
        int hi = Math.Max(triggerSequence, otherSequence);
        Key = ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Both colliders are still registered in the activation this pair was seen in.</summary>
    public bool IsCurrent =>
        Trigger.Registered && Other.Registered && Trigger.Epoch == TriggerEpoch && Other.Epoch == OtherEpoch;

    /// <summary>Same two colliders in the same activations (the roles may have swapped).</summary>
    public bool SameActivation(in ContactPair other) =>
        ReferenceEquals(Trigger, other.Trigger)
            ? TriggerEpoch == other.TriggerEpoch && OtherEpoch == other.OtherEpoch
            : TriggerEpoch == other.OtherEpoch && OtherEpoch == other.TriggerEpoch;
}
