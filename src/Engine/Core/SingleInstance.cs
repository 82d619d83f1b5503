namespace Chairside.Engine.Core;

/// <summary>
/// A component the game keeps one of ("GameManager.instance"), held per runtime so that runtimes on other
/// threads never meet. A manager writes
/// <code>
/// public static GameManager? instance => SingleInstance.Of&lt;GameManager&gt;();
/// </code>
/// and opens its Awake with <c>if (!SingleInstance.Claim(this)) return;</c>.
/// </summary>
public static class SingleInstance
{
    /// <summary>The live instance of <typeparamref name="T"/> in the current runtime, or null once it is destroyed.</summary>
    public static T? Of<T>() where T : Component =>
        EngineRuntime.Current is { } runtime && runtime.SingleInstances.TryGetValue(typeof(T), out var held) && held.IsAlive
            ? (T)held
            : null;

    /// <summary>
    /// Makes <paramref name="component"/> the instance of its type, unless another one lives: then the newcomer
    /// destroys its own object (it never starts) and this returns false.
    /// </summary>
    public static bool Claim<T>(T component) where T : Component
    {
        var held = component.SceneObject.RequireRuntime().SingleInstances;
        if (held.TryGetValue(typeof(T), out var other) && other != component && other.IsAlive)
        {
            SceneObject.Destroy(component.SceneObject);
            return false;
        }
        held[typeof(T)] = component;
        return true;
    }
}
