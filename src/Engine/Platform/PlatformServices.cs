namespace Chairside.Engine.Platform;

/// <summary>The platform services a runtime offers. (Services to follow.)</summary>
public sealed class PlatformServices
{
}
