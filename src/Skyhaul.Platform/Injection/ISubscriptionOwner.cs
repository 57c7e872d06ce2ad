namespace Skyhaul.Platform.Injection;

/// <summary>
/// Something whose signal subscriptions end together: every component is one and ends them when it is destroyed.
/// Any other owner ends them itself with <see cref="SignalSubscriptions.EndAll"/>.
/// </summary>
public interface ISubscriptionOwner
{
    SignalSubscriptions Subscriptions { get; }
}
