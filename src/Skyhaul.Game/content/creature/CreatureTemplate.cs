using System.Numerics;
using Skyhaul.Game.Creature;
using Skyhaul.Platform;
using Skyhaul.Platform.Animation;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Content.Creature;

/// <summary>
/// Builds the creature: a hovering body that walks on tube-meshed tentacles, ready to be placed in a level with
/// <see cref="SceneObject.Instantiate{T}(Template{T}, Vector3, Quaternion, Transform?)"/>.
/// </summary>
public static class CreatureTemplate
{
    /// <summary>The creature as the shipped data file describes it.</summary>
    public static Template<Mimic> Shipped => Create(CreatureData.Shipped);

    public static Template<Mimic> Create(CreatureData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var legTemplate = CreateLeg(data.Leg);
        return new Template<Mimic>("Creature", () => BuildBody(data, legTemplate));
    }

    /// <summary>One leg object: the leg, its drawn line and the tube around that line.</summary>
    public static Template<Leg> CreateLeg(LegData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Template<Leg>("Creature Leg", () => BuildLeg(data));
    }

    private static Mimic BuildBody(CreatureData data, Template<Leg> legTemplate)
    {
        // No collider on the body: the legs' foot-to-body line casts and the hover ray would strike it.
        var root = new GameObject("Creature");
        var mimic = root.AddComponent<Mimic>();
        mimic.legTemplate = legTemplate;
        mimic.numberOfLegs = data.NumberOfLegs;
        mimic.partsPerLeg = data.PartsPerLeg;
        mimic.minimumAnchoredLegs = data.MinimumAnchoredLegs;
        mimic.minLegLifetime = data.MinLegLifetime;
        mimic.maxLegLifetime = data.MaxLegLifetime;
        mimic.newLegRadius = data.NewLegRadius;
        mimic.minLegDistance = data.MinLegDistance;
        mimic.legResolution = data.LegResolution;
        mimic.minGrowCoef = data.MinGrowCoef;
        mimic.maxGrowCoef = data.MaxGrowCoef;
        mimic.newLegCooldown = data.NewLegCooldown;

        var movement = root.AddComponent<Movement>();
        movement.height = data.HoverHeight;
        movement.speed = data.Speed;
        movement.velocityLerpCoef = data.VelocityLerpCoef;

        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        body.Transform.LocalScale = new Vector3(data.BodySize);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = new Material(Color.FromHex(data.BodyColor)) { Name = "Creature Body" };
        return mimic;
    }

    private static Leg BuildLeg(LegData data)
    {
        var legObject = new GameObject("Creature Leg");
        var leg = legObject.AddComponent<Leg>();
        leg.legMinHeight = data.MinHeight;
        leg.legMaxHeight = data.MaxHeight;
        leg.handleOffsetMinRadius = data.OffsetMinRadius;
        leg.handleOffsetMaxRadius = data.OffsetMaxRadius;
        leg.finalFootDistance = data.FinalFootDistance;
        leg.minDuration = data.MinDuration;
        leg.minRotSpeed = data.MinRotSpeed;
        leg.maxRotSpeed = data.MaxRotSpeed;
        leg.minOscillationSpeed = data.MinOscillationSpeed;
        leg.maxOscillationSpeed = data.MaxOscillationSpeed;

        var line = legObject.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 0;
        line.WidthCurve = AnimationCurve.Linear(0f, data.RootWidth, 1f, data.TipWidth);
        line.StartColor = Color.FromHex(data.Color);
        line.EndColor = Color.FromHex(data.TipColor);
        line.Enabled = data.DrawLine;

        // An empty mesh until the tube takes over at its first frame, so nothing stands in for it meanwhile.
        var renderer = legObject.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh { Name = "Creature Leg" };
        renderer.Material = new Material(Color.FromHex(data.Color)) { Name = "Creature Leg" };

        var tube = legObject.AddComponent<CylinderMesh>();
        tube.verticeCount = data.TubeVertices;
        return leg;
    }
}
