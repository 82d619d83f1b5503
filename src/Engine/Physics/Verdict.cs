/*
 * Gives a three-way answer in one byte; a default value reads as Apart.
 */
namespace Chairside.Engine.Physics;

internal enum Verdict : byte
{
    Apart,
    Touching,
    Unsure,
}
