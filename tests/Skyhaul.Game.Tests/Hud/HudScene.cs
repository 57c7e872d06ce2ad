using System.Numerics;
using Skyhaul.Game.Content.Hud;
using Skyhaul.Game.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;
using Skyhaul.Platform.Ui;
using Zintar.Game;

namespace Skyhaul.Game.Tests.Hud;

/// <summary>
/// The real HUD layout in a scene of its own, with the economy bound and the game's signals declared, driven by
/// real frames and taps through the event system.
/// </summary>
public sealed class HudScene : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="store">Progress to start from; a fresh store when null.</param>
    /// <param name="urlOpener">Where opened web pages go; the log when null.</param>
    /// <param name="log">Hears the log lines; warnings and errors go to the console when null.</param>
    public HudScene(MemoryPreferenceStore? store = null, Action<string>? urlOpener = null, ILogSink? log = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = new GameHost(new HostServices { Preferences = Store, UrlOpener = urlOpener, LogSinks = log is null ? [] : [log] });
        var scope = Host.BeginConstruction();
        var context = new GameObject("Context").AddComponent<SceneContext>();
        context.Installers.Add(new HudTestInstaller());
        Layout = GameHud.Build();
        context.Run(scope);
        scope.Complete();
        Container = context.Container;
        Bus = Container.Resolve<SignalBus>();
        Currency = Container.Resolve<CurrencyController>();
        Tracks = Container.Resolve<UpdateInfoSettings>();
        Backpack = Container.Resolve<BackpackController>();
    }

    public GameHost Host { get; }

    public MemoryPreferenceStore Store { get; }

    public HudLayout Layout { get; }

    public DiContainer Container { get; }

    public SignalBus Bus { get; }

    public CurrencyController Currency { get; }

    public UpdateInfoSettings Tracks { get; }

    /// <summary>Catalogue: kind 1 takes one unit, kind 2 three.</summary>
    public BackpackController Backpack { get; }

    public void Dispose() => Host.Dispose();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    /// <summary>Frames of 1/60 s until the given seconds have passed.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 0.001f));

    /// <summary>A mouse press and release over the middle of an element, one frame each.</summary>
    public void Tap(Component element)
    {
        Host.Input.EventSystem.UpdateLayout();
        var centre = ((RectTransform)element.Transform).ScreenRect.Center;
        var raw = Host.Input.Raw;
        raw.MousePosition = centre;
        raw.MouseDown = true;
        Step();
        raw.MouseDown = false;
        Step();
    }

    public void SetCoins(float coins) => Currency.ChangeCurrency(СurrencyType.Coins, coins - Currency.GetCurrency(СurrencyType.Coins));

    public UpdaterInfo Track(UpdateType type) => Tracks.GetUpdateInfoByType(type)!;

    private sealed class HudTestInstaller : Installer
    {
        public override void InstallBindings()
        {
            SignalBusInstaller.Install(Container);
            var catalogue = new GameObject("Catalogue").AddComponent<LootInfoStorage>();
            catalogue.LootInfos = new[] { new LootInfo { LootType = LootType.id1, Size = 1 }, new LootInfo { LootType = LootType.id2, Size = 3 } };
            Container.Bind<LootInfoStorage>().FromInstance(catalogue).AsSingle();
            Container.Bind<BackpackController>().AsSingle().NonLazy();
            Container.Bind<UpdateInfoSettings>().AsSingle().NonLazy();
            Container.Bind<CurrencyController>().AsSingle().NonLazy();
            Container.Bind<ExperienceController>().AsSingle().NonLazy();
            GameSignals.Declare(Container);
        }
    }
}
