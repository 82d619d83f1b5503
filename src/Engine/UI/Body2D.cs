using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

/// <summary>
/// A 2D contact box: the element's rectangle. When two active bodies start to overlap, every active component
/// on both objects gets <c>OnContact2DBegin(other)</c>; when they stop (or one is deactivated or disabled), the
/// components still active get <c>OnContact2DEnd(other)</c>. Contacts are checked once a frame, after LateUpdate.
/// </summary>
public sealed class Body2D : Component
{
    private static int nextId;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    protected override void OnEnable() => SceneObject.Runtime?.Ui.Register(this);

    protected override void OnDisable() => SceneObject.Runtime?.Ui.Unregister(this);
}
