using System.Globalization;
using Skyhaul.Game.Economy;
using Skyhaul.Game.Shell;
using Skyhaul.Game.Shell.Serialization;
using Skyhaul.Platform;
using Skyhaul.Platform.Diagnostics;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Storage;

// Makes progress without end through the game's own services, as the desktop composes them: a coin through the
// currency controller (prefs.json) and a soft coin through the shell's save service (SaveData.json). Each change
// is acknowledged on stdout once it has returned, which is once it is saved. Usage: Skyhaul.SaveChild DATA_FOLDER
var data = new DataDirectory(args[0]);
data.Open();
using var host = new GameHost(new HostServices
{
    DataFolder = data,
    Preferences = new FilePreferenceStore(data.FilePath("prefs.json")),
    LogSinks = [new FileLogSink(data.FilePath("skyhaul.log"))],
});

var bus = new SignalBus();
bus.DeclareSignal<CurrencyChangedSignal>();
var currencies = new CurrencyController(bus);
var scope = host.BeginConstruction();
var shell = new GameObject("Save").AddComponent<GameSaveService>();
scope.Complete();

var output = Console.Out;
output.WriteLine(Line("ready"));
output.Flush();
while (true)
{
    currencies.ChangeCurrency(СurrencyType.Coins, 1f);
    shell.AddCurrency(CurrencyType.Soft, 1d);
    output.WriteLine(Line("ack"));
    output.Flush();
}

string Line(string word) => string.Create(CultureInfo.InvariantCulture,
    $"{word} {currencies.GetCurrency(СurrencyType.Coins)} {shell.GameSaveData.Currencies.Find(c => c.CurrencyType == CurrencyType.Soft).Amount}");
