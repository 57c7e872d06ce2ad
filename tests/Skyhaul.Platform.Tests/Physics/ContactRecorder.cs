/*
 * Turns the physics callbacks on an object into lines of text, so a test can compare who touched
 * whom, and in what order, as plain strings.
 */
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Physics;

/// <summary>Writes each contact callback it hears as "object: Enter other" into a shared log.</summary>
public sealed class ContactRecorder : MonoBehaviour
{
    public List<string> Log { get; set; } = new();

    public Action<Collider>? OnEnter { get; set; }

    public Action<Collision>? OnCollision { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add(Name + ": Enter " + other.Name);
        // The line is logged first, so the hook already finds this contact in Log.
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Log.Add(Name + ": Exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Log.Add(Name + ": Hit " + collision.Collider.Name);
        OnCollision?.Invoke(collision);
    }
}
