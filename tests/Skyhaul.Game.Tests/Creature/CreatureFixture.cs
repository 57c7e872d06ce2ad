using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Physics;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

/// <summary>A host with seeded draws, ground boxes and a plain leg template whose curve carries no wobble.</summary>
public class CreatureFixture : IDisposable
{
    protected CreatureFixture() => Host = new GameHost(new HostServices { RandomSeed = 3 });

    protected GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Frame(float dt = 0.1f) => Host.Step(dt);

    protected void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(dt);
        }
    }

    /// <summary>A box whose top face lies at <paramref name="top"/>, centred under (x, z).</summary>
    protected static BoxCollider Box(Vector3 centre, Vector3 size, string name = "box")
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = centre;
        box.Size = size;
        return box;
    }

    protected static BoxCollider Ground(float top = 0f, float size = 400f) =>
        Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size), "ground");

    protected static Template<Leg> LegTemplate(float minDuration = 0f, float height = 2f, float finalFootDistance = 0f) =>
        new("test leg", () =>
        {
            var legObject = new GameObject("leg");
            var leg = legObject.AddComponent<Leg>();
            leg.legMinHeight = height;
            leg.legMaxHeight = height;
            leg.finalFootDistance = finalFootDistance;
            leg.minDuration = minDuration;
            var line = legObject.AddComponent<LineRenderer>();
            line.WidthCurve = AnimationCurve.Constant(0f, 1f, 0.2f);
            return leg;
        });

    /// <summary>A body that places no legs by itself: its own step is switched off, and legs come only by request.</summary>
    protected static Mimic QuietBody(Vector3 position, Template<Leg> legTemplate, int minimumAnchoredLegs = 0, int partsPerLeg = 1)
    {
        var body = new GameObject("body").AddComponent<Mimic>();
        body.Transform.Position = position;
        body.legTemplate = legTemplate;
        body.minimumAnchoredLegs = minimumAnchoredLegs;
        body.partsPerLeg = partsPerLeg;
        body.Enabled = false;
        body.ResetMimic();
        return body;
    }

    /// <summary>Requests one leg part and returns the leg that came into play.</summary>
    protected static Leg Request(Mimic body, Vector3 foot, float growCoef = 5f, float lifeTime = 100f, int resolution = 10)
    {
        var before = ActiveLegs(body);
        body.RequestLeg(foot, resolution, body.maxLegDistance, growCoef, body, lifeTime);
        return Assert.Single(ActiveLegs(body), leg => !before.Contains(leg));
    }

    protected static List<Leg> ActiveLegs(Mimic body)
    {
        var legs = new List<Leg>();
        for (var i = 0; i < body.Transform.ChildCount; i++)
        {
            var leg = body.Transform.GetChild(i).GameObject.GetComponent<Leg>();
            if (leg is not null && leg.GameObject.ActiveSelf)
            {
                legs.Add(leg);
            }
        }

        return legs;
    }
}
