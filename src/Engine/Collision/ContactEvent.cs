/*
 * Joins a contact pair with a flag telling enter from exit.
 */
namespace Chairside.Engine.Collision;

internal readonly record struct ContactEvent(ContactPair Pair, bool Enter);
