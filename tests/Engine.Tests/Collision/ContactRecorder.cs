using Chairside.Engine.Collision;
using Chairside.Engine.Core;

namespace Chairside.Engine.Tests.Collision;

/// <summary>Writes "receiver enter other" / "receiver exit other" for every contact it hears.</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Events { get; set; } = new();

    /// <summary>Deactivates the other object on enter, as a blade cuts a strand.</summary>
    public bool DeactivateOtherOnEnter { get; set; }

    public string Label { get; set; } = "";

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add($"{Name}{Label} enter {other.Name}");
        if (DeactivateOtherOnEnter)
        {
            other.SceneObject.SetActive(false);
        }
    }

    protected override void OnTriggerExit(Collider other) => Events.Add($"{Name}{Label} exit {other.Name}");
}
