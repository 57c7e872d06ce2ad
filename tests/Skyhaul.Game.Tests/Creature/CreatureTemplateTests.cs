/*
 * Drives the shipped creature over flat ground for 900 frames of a thirtieth of a second and,
 * after each one, recounts its active legs to compare them with the counters the body keeps. The
 * recount uses only the state of the legs, so a counter that drifts fails in the frame where it
 * does.
 */
using System.Numerics;
using Skyhaul.Game.Content.Creature;
using Skyhaul.Game.Creature;
using Skyhaul.Platform.Input;
using Skyhaul.Platform.Rendering;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Tests.Creature;

public sealed class CreatureTemplateTests : CreatureFixture
{
    [Fact]
    public void ShippedCreatureWalksOnLegsWhoseCountersMatchTheLegsInPlay()
    {
        var data = CreatureData.Shipped;
        Ground();
        var body = SceneObject.Instantiate(CreatureTemplate.Create(data), new Vector3(0f, 3f, 0f), Quaternion.Identity);

        var sawDeployed = false;
        var sawRecycled = false;
        var keys = new[] { Key.D, Key.W, Key.A, Key.S };
        for (var frame = 0; frame < 900; frame++)
        {
            // Turn every five seconds, then stand still for the last ten.
            var key = keys[frame / 150 % keys.Length];
            foreach (var k in keys)
            {
                // Every key is written each frame, so a turn also releases the previous key; 150
                // frames make five seconds, and from frame 600 none is held.
                Host.Input.Raw.SetKey(k, k == key && frame < 600);
            }

            Frame(1f / 30f);

            var alive = 0;
            var deployed = 0;
            foreach (var leg in ActiveLegs(body))
            {
                Assert.Equal(0f, leg.footPosition.Y, 3);
                // A retracting leg stops counting below half its growth, though it is still
                // active: target 0 at 0.4 counts as none, target 1 at 0.1 as one.
                alive += leg.growTarget == 0f && leg.progression < 0.5f ? 0 : 1;
                deployed += leg.isDeployed ? 1 : 0;
            }

            Assert.Equal(alive, body.legCount);
            Assert.Equal(deployed, body.deployedLegs);
            Assert.InRange(body.legCount, 0, body.maxLegs);
            sawDeployed |= deployed >= body.minimumAnchoredParts;
            sawRecycled |= body.AvailableLegCount > 0;
        }

        // Both flags guard against a run in which the counters agree only because nothing
        // happened.
        Assert.True(sawDeployed);
        Assert.True(sawRecycled);
        Assert.Equal(data.HoverHeight, body.Transform.Position.Y, 2);

        var tube = ActiveLegs(body)[0].GetComponent<MeshRenderer>()!.Mesh!;
        Assert.True(tube.VertexCount > data.Leg.TubeVertices);
        Assert.Equal(tube.VertexCount, tube.Normals.Count);
    }
}
