namespace Chairside.Engine.Core;

/// <summary>Finds assets by name in the current runtime's registry.</summary>
public static class Resources
{
    public static T? Load<T>(string name) where T : class => EngineRuntime.RequireCurrent().Resources.Load<T>(name);
}
