/*
 * Types the argument that selects the notification overload of Vibration.VibrateIOS over the
 * impact one.
 */
namespace Skyhaul.Game.Economy;

public enum NotificationFeedbackStyle
{
    Error = 0,
    Success = 1,
    Warning = 2,
}
