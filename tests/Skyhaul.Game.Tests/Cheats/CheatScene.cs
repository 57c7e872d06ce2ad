/*
 * Puts a cheat panel of any CheatsUI class into a working scene with the economy controllers, so
 * that tests can use it through taps and keys. The constructor does all the wiring and runs one
 * frame; a test then calls Open before it taps or types in the rows. Page, Row and Tab find
 * elements by their position among their siblings, while Signals and ErrorCount show what the
 * actions caused. The host and the log come from one EconomyScope, which Dispose releases.
 */
using Skyhaul.Game.Cheats;
using Skyhaul.Game.Content.Cheats;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Tests.Economy;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Tests.Cheats;

/// <summary>
/// The real cheat panel of the given class in a scene with the economy bound, driven by real frames, taps and typing
/// through the event system. Every currency signal is kept in <see cref="Signals"/>.
/// </summary>
public sealed class CheatScene<TPanel> : IDisposable
    where TPanel : CheatsUI, new()
{
    private readonly EconomyScope _economy = new();

    public CheatScene(float coins = 0f)
    {
        Host = _economy.Host;
        // Stored before the controllers are created, so that they find this amount, and before the
        // subscription below, so that setting it is not recorded in Signals.
        GameStorage.SetCurrency(СurrencyType.Coins, coins);
        var scope = Host.BeginConstruction();
        var context = new GameObject("Context").AddComponent<SceneContext>();
        // The order matters from here: the installer must be added and the panel built before Run,
        // and the container can be resolved from only after it.
        context.Installers.Add(new EconomyInstaller());
        Layout = CheatPanel.Build<TPanel>();
        context.Run(scope);
        scope.Complete();
        Currency = context.Container.Resolve<CurrencyController>();
        Experience = context.Container.Resolve<ExperienceController>();
        context.Container.Resolve<SignalBus>().Subscribe<CurrencyChangedSignal>(Signals.Add);
        Step();
    }

    public GameHost Host { get; }

    public CheatPanelLayout Layout { get; }

    /// <summary>
    /// The cast holds because the layout was built with this same TPanel.
    /// </summary>
    public TPanel Panel => (TPanel)Layout.Panel;

    public CurrencyController Currency { get; }

    public ExperienceController Experience { get; }

    public List<CurrencyChangedSignal> Signals { get; } = new();

    public MemoryLogSink LogLines => _economy.LogLines;

    public int ErrorCount
    {
        get
        {
            var count = 0;
            foreach (var line in LogLines.Lines)
            {
                // Counts only lines of exactly the Error level, over the whole log, including what
                // was logged while the scene was being built.
                count += line.Level == LogLevel.Error ? 1 : 0;
            }

            return count;
        }
    }

    public void Dispose()
    {
        _economy.Dispose();
    }

    public void Step(int frames = 1) => Taps.Step(Host, frames);

    public void Tap(Component element) => Taps.Tap(Host, element);

    public void Open() => Tap(Layout.OpenButton);

    /// <summary>Focuses the field, erases what it holds and types the text, as a developer would.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        var raw = Host.Input.Raw;
        // One Backspace and one frame for each character, so that every press is handled
        // separately: a field holding "2.5" takes three frames. The count is fixed at the start,
        // and erasing everything relies on the caret being after the last character.
        for (var i = field.Text.Length; i > 0; i--)
        {
            raw.PressKey(Key.Backspace);
            Step();
        }

        raw.TypeText(text);
        // The typed text reaches the field only when a frame is run.
        Step();
    }

    /// <summary>The page of a group, by its place among the groups.</summary>
    public Transform Page(int index) => Layout.Pages.GetChild(index);

    /// <summary>
    /// The row index is the order in which rows were added to the page. If the row has no T
    /// component the result is null despite the return type, and the test fails where it first uses
    /// it.
    /// </summary>
    public T Row<T>(int page, int row)
        where T : Component => Page(page).GetChild(row).GameObject.GetComponent<T>()!;

    public string[] TabLabels()
    {
        var tabs = Layout.Tabs;
        var labels = new string[tabs.ChildCount];
        for (var i = 0; i < labels.Length; i++)
        {
            // Labels are returned in the order of the tabs, so a test can compare the whole array.
            labels[i] = tabs.GetChild(i).GameObject.GetComponent<CheatBtn>()!._btn.Label.Text;
        }

        return labels;
    }

    public CheatBtn Tab(int index) => Layout.Tabs.GetChild(index).GameObject.GetComponent<CheatBtn>()!;

    private sealed class EconomyInstaller : Installer
    {
        public override void InstallBindings()
        {
            // The bus is installed first because the signal is declared on it; the constructor
            // later resolves that bus to subscribe.
            SignalBusInstaller.Install(Container);
            Container.DeclareSignal<CurrencyChangedSignal>();
            // NonLazy creates the controller when the container starts, not when something first
            // asks for it.
            Container.Bind<CurrencyController>().AsSingle().NonLazy();
            Container.Bind<ExperienceController>().AsSingle().NonLazy();
        }
    }
}
