/*
 * Sorts contact pairs by lower registration number, then by higher.
 */
namespace Chairside.Engine.Physics;

internal readonly struct ContactPairOrder : IComparer<ContactPair>
{
    public int Compare(ContactPair x, ContactPair y) => x.Key.CompareTo(y.Key);
}
