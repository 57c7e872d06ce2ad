/*
 * Looks up a template in the loader's registry when the request executes, and ends with either the
 * template or the reason there is none.
 */
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Assets;

/// <summary>A template load: on success <see cref="Result"/> is the template, ready to instantiate.</summary>
public sealed class TemplateLoadRequest<T> : AssetRequest
    where T : class
{
    internal TemplateLoadRequest(string address, int priority, int requestedFrame)
        : base(address, priority, requestedFrame)
    {
    }

    public Template<T>? Result { get; private set; }

    internal override void Execute(AssetLoader loader)
    {
        if (string.IsNullOrEmpty(Address))
        {
            Finish("A template was requested with an empty address.");
            return;
        }

        var error = loader.Registry.TryGetTemplate<T>(Address, out var template);
        // Set before Finish, which runs the Completed handlers at once, so they can already read
        // Result.
        Result = template;
        Finish(error);
    }
}
