/*
 * Tells FrameScheduler in which phase and on what test a continuation resumes.
 */
namespace Skyhaul.Platform.Tasks;

internal enum FrameWaitKind
{
    NextFrame,
    EndOfFrame,
    Delay,
    Until,
}
