using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>The razor's drag controller. So far only its place in the level session; the drag and blade follow.</summary>
public class Razor : Component
{
}
