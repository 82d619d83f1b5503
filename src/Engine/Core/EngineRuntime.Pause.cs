namespace Chairside.Engine.Core;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Tells every active, enabled component that the app went to the background (<paramref name="paused"/>
    /// true) or came back (false). Hosts call it when the app loses the screen, for example while a share
    /// sheet covers it.
    /// </summary>
    public void NotifyApplicationPause(bool paused)
    {
        MakeCurrent();
        foreach (var o in objects.ToArray())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsActiveAndEnabled)
                {
                    c.InvokeOnApplicationPause(paused);
                }
            }
        }
    }
}
