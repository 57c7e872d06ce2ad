namespace Skyhaul.Platform.Injection;

/// <summary>Gives a container its own <see cref="SignalBus"/>; signals are then declared with <see cref="DiContainer.DeclareSignal{TSignal}"/>.</summary>
public sealed class SignalBusInstaller : Installer
{
    public static void Install(DiContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        ((IInstaller)new SignalBusInstaller()).InstallBindings(container);
    }

    public override void InstallBindings()
    {
        if (Container.HasOwnBinding(typeof(SignalBus)))
        {
            throw new InjectionException("This container already has a signal bus; install it once.");
        }

        Container.Bind<SignalBus>().FromInstance(new SignalBus());
    }
}
