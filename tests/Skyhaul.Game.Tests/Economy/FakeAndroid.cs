/*
 * Stands in for the Android bridge so that tests can compare the calls made on a device with
 * expected text. The activity and class objects it hands out share its Calls list, so calls on
 * different objects keep their overall order.
 */
using Skyhaul.Platform.Devices;

namespace Skyhaul.Game.Tests.Economy;

/// <summary>A pretend Android device that writes down every call as "object.method(args)".</summary>
public sealed class FakeAndroid : IAndroidBridge
{
    public FakeAndroid(string operatingSystem) => OperatingSystem = operatingSystem;

    public List<string> Calls { get; } = new();

    public string OperatingSystem { get; }

    public IAndroidObject GetCurrentActivity()
    {
        Calls.Add("currentActivity");
        return new JavaObject(this, "activity");
    }

    public IAndroidObject GetClass(string className)
    {
        Calls.Add("class " + className);
        return new JavaObject(this, className);
    }

    public void HandheldVibrate() => Calls.Add("Handheld.Vibrate");

    private sealed class JavaObject(FakeAndroid device, string name) : IAndroidObject
    {
        public void Call(string method, params object[] args) => Record(method, args);

        public T Call<T>(string method, params object[] args) => Answer<T>(Record(method, args));

        public T CallStatic<T>(string method, params object[] args) => Answer<T>(Record(method, args));

        public override string ToString() => name;

        /// <summary>
        /// Answers with text and adds nothing to Calls; the cast only succeeds where T can hold a
        /// string.
        /// </summary>
        public T GetStatic<T>(string field) => (T)(object)("static " + field);

        private string Record(string method, object[] args)
        {
            var parts = new string[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                // A long array would print as its type name, so its elements are written out, for
                // example [0,100].
                parts[i] = args[i] is long[] pattern ? "[" + string.Join(",", pattern) + "]" : args[i].ToString()!;
            }

            var call = name + "." + method + "(" + string.Join(", ", parts) + ")";
            device.Calls.Add(call);
            return call;
        }

        /// <summary>
        /// A bool call answers true. Any other call returns an object named after the whole call,
        /// so a chained call records the full path that led to it; T must be a type that JavaObject
        /// converts to.
        /// </summary>
        private T Answer<T>(string call) =>
            typeof(T) == typeof(bool) ? (T)(object)true : (T)(object)new JavaObject(device, call);
    }
}
