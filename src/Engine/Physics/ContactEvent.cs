/*
 * Carries one trigger contact and whether it began or ended.
 */
namespace Chairside.Engine.Physics;

internal readonly record struct ContactEvent(ContactPair Pair, bool Enter);
