/*
 * Selects the callback a contact event runs; solid contacts ending raise no event.
 */
namespace Skyhaul.Platform.Physics;

internal enum ContactKind : byte
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
