/*
 * Wraps a headless engine whose one scene is empty and registers the game's content in its
 * resources on construction. Dispose ends the host, so each test holds its own in a using.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Scenes;
using Chairside.Game.Content;

namespace Chairside.Game.Tests.Content;

/// <summary>A running engine with the game's content registered, to build customers in.</summary>
internal sealed class ContentHost : IDisposable
{
    public ContentHost()
    {
        Host = new HeadlessHost(new SceneList().Add("t", _ => { }));
        GameContent.Register(Host.Runtime.Resources);
    }

    public HeadlessHost Host { get; }

    public ResourceRegistry Resources => Host.Runtime.Resources;

    public SceneObject Build(ObjectTemplate template)
    {
        // Instantiate takes no runtime argument, so the one to build in must be made current
        // first.
        Host.Runtime.MakeCurrent();
        return SceneObject.Instantiate(template);
    }

    public void Dispose() => Host.Dispose();
}
