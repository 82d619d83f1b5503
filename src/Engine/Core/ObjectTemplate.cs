namespace Chairside.Engine.Core;

/// <summary>
/// An object template: a named builder that makes a fresh object hierarchy each time it is instantiated.
/// Components it adds awake only after the whole hierarchy is built.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build() => build();

    public override string ToString() => Name;
}
