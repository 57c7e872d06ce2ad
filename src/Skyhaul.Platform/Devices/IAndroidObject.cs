namespace Skyhaul.Platform.Devices;

/// <summary>A handle to a Java object or class, as a mobile platform's bridge hands it out.</summary>
public interface IAndroidObject
{
    void Call(string method, params object[] args);

    T Call<T>(string method, params object[] args);

    T CallStatic<T>(string method, params object[] args);

    T GetStatic<T>(string field);
}
