using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Assets;

/// <summary>A scene load: on success <see cref="Scene"/> is the new active scene, every other scene but the persistent one gone.</summary>
public sealed class SceneLoadRequest : AssetRequest
{
    internal SceneLoadRequest(string address, int priority, int requestedFrame)
        : base(address, priority, requestedFrame)
    {
    }

    public Scene? Scene { get; private set; }

    internal override void Execute(AssetLoader loader)
    {
        var error = loader.LoadScene(Address, out var scene);
        Scene = scene;
        Finish(error);
    }
}
