using System.Numerics;
using Skyhaul.Platform;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Zintar.Game;

/// <summary>One tractor ray: two ribbons from the held loot to the catch root, a ground marker and an impact effect.</summary>
public sealed class RayController : MonoBehaviour
{
    private static readonly Vector3 ImpactLift = new(0f, 1f, 0f);

    internal LineRenderer? Liner { get; set; }

    internal LineRenderer? Liner2 { get; set; }

    /// <summary>The ray's start, the zone's catch root once bound.</summary>
    public Transform? Root { get; private set; }

    /// <summary>The ray's ground marker; it follows the loot at its own height.</summary>
    public Transform? Target { get; set; }

    public Transform? ImpactFX { get; set; }

    /// <summary>The held loot once bound.</summary>
    public Transform? LootTarget { get; private set; }

    public void Initialize(Transform target, Transform root)
    {
        LootTarget = target;
        Root = root;
        if (ImpactFX is not null)
        {
            ImpactFX.Rotation = Mathf.Euler(0f, Rand.Range(0, 360), 0f);
            ImpactFX.GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (LootTarget is null)
        {
            return;
        }

        var loot = LootTarget.Position;
        if (Target is not null)
        {
            Target.Position = new Vector3(loot.X, Target.Position.Y, loot.Z);
        }

        if (ImpactFX is not null)
        {
            ImpactFX.Position = loot + ImpactLift;
        }

        var root = Root?.Position ?? Transform.Position;
        SetLine(Liner, loot, root);
        SetLine(Liner2, loot, root);
    }

    private static void SetLine(LineRenderer? line, Vector3 from, Vector3 to)
    {
        if (line is null)
        {
            return;
        }

        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }
}
