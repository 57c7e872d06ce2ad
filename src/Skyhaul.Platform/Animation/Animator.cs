using System.Text;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Animation;

/// <summary>An animation state machine's parameters: bools and triggers by name or by hash, and the playing state.</summary>
public class Animator : MonoBehaviour
{
    private readonly Dictionary<int, bool> _bools = new();
    private readonly HashSet<int> _triggers = new();

    /// <summary>Hash of the state being played (0 until a state is played).</summary>
    public int CurrentStateHash { get; private set; }

    /// <summary>A stable id for a state or parameter name (CRC-32 of its UTF-8 bytes).</summary>
    public static int StringToHash(string name)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return unchecked((int)~crc);
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => _bools[id] = value;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => _bools.TryGetValue(id, out var v) && v;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(string name) => _triggers.Remove(StringToHash(name));

    /// <summary>Whether a trigger is set and not yet consumed by a transition.</summary>
    public bool IsTriggerSet(int id) => _triggers.Contains(id);

    /// <summary>Consumes a set trigger; returns whether it was set.</summary>
    public bool ConsumeTrigger(int id) => _triggers.Remove(id);

    public void Play(string stateName) => Play(StringToHash(stateName));

    public void Play(int stateHash) => CurrentStateHash = stateHash;
}
