/*
 * Runs the static Vibration class against a FakeAndroid that records each platform call as text in
 * Calls, and compares that record with what is expected. Device builds the fake from a system
 * string, swaps it in through RunOn and calls Vibration.Init; RunOn alone leaves Init out. Init
 * records calls too, so tests about later operations clear Calls first.
 */
using Skyhaul.Game.Economy;

namespace Skyhaul.Game.Tests.Economy;

public sealed class VibrationTests : IDisposable
{
    /// <summary>
    /// Begins without a device, which is the state the off-mobile test needs. RunOn replaces it, so
    /// Dispose ends whichever scope is current.
    /// </summary>
    private EconomyScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Off_mobile_every_operation_does_nothing()
    {
        // The switch is on, so a lack of effect here comes from the missing device and not from
        // the setting.
        GameStorage.IsVibroEnabled = true;

        Vibration.Init();
        // There is no call record without a device, so this step passes by not throwing.
        RunEveryOperation();

        Assert.False(Vibration.HasVibrator());
        Assert.Equal(0, Vibration.AndroidVersion);
    }

    [Fact]
    public void With_the_switch_off_the_named_effects_do_nothing_but_the_raw_calls_still_vibrate()
    {
        // The switch is not set here: the test relies on it being off in a new scope.
        var device = Device("Android OS 13 / API-33 (TQ1A)");
        device.Calls.Clear();

        Vibration.Vibrate();
        Vibration.VibratePop();
        Vibration.VibratePeek();
        Vibration.VibrateNope();
        Assert.Empty(device.Calls);

        Vibration.VibrateAndroid(40);
        // At API 33 one vibration takes two calls, the first creating the effect and the second
        // passing it to the vibrator.
        Assert.Equal(2, device.Calls.Count);
    }

    [Theory]
    [InlineData("Android OS 7.1 / API-25 (N)", "pop", "activity.getSystemService(vibrator).vibrate(25)")]
    [InlineData("Android OS 7.1 / API-25 (N)", "nope", "activity.getSystemService(vibrator).vibrate([0,50,50,50], -1)")]
    [InlineData("Android OS 8.0 / API-26 (O)", "peek",
        "android.os.VibrationEffect.createOneShot(50, -1)|activity.getSystemService(vibrator).vibrate(android.os.VibrationEffect.createOneShot(50, -1))")]
    [InlineData("Android OS 14 / API-34 (U)", "nope",
        "android.os.VibrationEffect.createWaveform([0,50,50,50], -1)|activity.getSystemService(vibrator).vibrate(android.os.VibrationEffect.createWaveform([0,50,50,50], -1))")]
    [InlineData("Android OS 14 / API-34 (U)", "default", "Handheld.Vibrate")]
    [InlineData("Android OS 14 / API-34 (U)", "cancel", "activity.getSystemService(vibrator).cancel()")]
    public void Effects_use_the_effect_class_from_api_26_and_the_plain_vibrator_below(
        string system, string effect, string expectedCalls)
    {
        var device = Device(system);
        GameStorage.IsVibroEnabled = true;
        device.Calls.Clear();

        switch (effect)
        {
            case "pop": Vibration.VibratePop(); break;
            case "peek": Vibration.VibratePeek(); break;
            case "nope": Vibration.VibrateNope(); break;
            case "default": Vibration.Vibrate(); break;
            // Takes "cancel" and also any misspelt effect name, which then fails on the expected
            // calls.
            default: Vibration.CancelAndroid(); break;
        }

        // A row joins its calls with '|', and the comparison covers their order as well as their
        // text.
        Assert.Equal(expectedCalls.Split('|'), device.Calls);
    }

    [Fact]
    public void Init_obtains_the_handles_once()
    {
        var device = Device("Android OS 13 / API-33 (TQ1A)");
        // A copy is needed because Calls keeps growing; the list itself would be compared with
        // itself below.
        var first = device.Calls.ToArray();

        Vibration.Init();

        Assert.Equal(
            ["currentActivity", "activity.getSystemService(vibrator)", "activity.getApplicationContext()",
                "class android.os.VibrationEffect"],
            first);
        Assert.Equal(first, device.Calls);
    }

    [Fact]
    public void Has_vibrator_asks_the_context_for_the_vibrator_service()
    {
        var device = Device("Android OS 13 / API-33 (TQ1A)");
        device.Calls.Clear();

        Assert.True(Vibration.HasVibrator());
        Assert.Equal(
            ["class android.content.Context", "activity.getApplicationContext().getSystemService(static VIBRATOR_SERVICE)",
                "activity.getApplicationContext().getSystemService(static VIBRATOR_SERVICE).hasVibrator()"],
            device.Calls);
    }

    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ1A)", 33)]
    [InlineData("Android OS 9 / API-28 (PPR1)", 28)]
    [InlineData("Android OS 4.4 / API-19", 19)]
    [InlineData("Android OS / API-", 0)]
    [InlineData("Android OS / API-x9", 0)]
    [InlineData("Some other system", 0)]
    public void The_api_level_is_the_two_digits_after_api(string system, int expected)
    {
        // Init is left out on purpose of this check: the level has to come from the system string
        // alone, 33 from "API-33" and 0 where no digits follow "API-".
        RunOn(new FakeAndroid(system));

        Assert.Equal(expected, Vibration.AndroidVersion);
    }

    private FakeAndroid Device(string system)
    {
        var device = new FakeAndroid(system);
        RunOn(device);
        Vibration.Init();
        return device;
    }

    private void RunOn(FakeAndroid device)
    {
        // The old scope ends before the new one is built, so the two never overlap.
        _scope.Dispose();
        _scope = new EconomyScope(device);
    }

    private static void RunEveryOperation()
    {
        Vibration.Vibrate();
        Vibration.VibratePop();
        Vibration.VibratePeek();
        Vibration.VibrateNope();
        Vibration.VibrateAndroid(10);
        Vibration.VibrateAndroid([0, 10], -1);
        Vibration.CancelAndroid();
        Vibration.VibrateIOS(ImpactFeedbackStyle.Heavy);
        Vibration.VibrateIOS(NotificationFeedbackStyle.Success);
        Vibration.VibrateIOS_SelectionChanged();
    }
}
