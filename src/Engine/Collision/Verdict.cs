/*
 * Three-way result held in one byte; a default value reads as Apart.
 */
namespace Chairside.Engine.Collision;

internal enum Verdict : byte
{
    Apart,
    Touching,
    Unsure,
}
