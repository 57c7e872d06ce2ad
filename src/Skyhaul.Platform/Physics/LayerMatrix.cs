namespace Skyhaul.Platform.Physics;

/// <summary>Which pairs of the 32 layers may touch; all of them do until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _ignored = new uint[32];

    /// <summary>Bumped on every change, so the broad phase knows when to learn the matrix again.</summary>
    public int Version { get; private set; }

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }

        Version++;
    }

    public bool IsIgnored(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (_ignored[a] & (1u << b)) != 0;
    }

    /// <summary>For the step: layers outside 0..31 fold into range instead of throwing mid-frame.</summary>
    public bool Collide(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) == 0;

    private static void Check(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31.");
        }
    }
}
