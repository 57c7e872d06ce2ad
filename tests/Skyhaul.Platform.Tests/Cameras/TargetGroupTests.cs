/*
 * Checks the centre and bounding radius a target group derives from its weighted members, and what
 * happens when a member is destroyed or replaced. Each test starts from the same two-member group
 * and changes one thing about it.
 */
using System.Numerics;
using Skyhaul.Platform.Cameras;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Tests.Cameras;

public sealed class TargetGroupTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    // Member a at the origin with radius 1, member b at (10, 0, 0) with radius 2.
    [Theory]
    [InlineData(1f, 1f, 5f, 7f)]
    [InlineData(1f, 0f, 0f, 1f)]      // a zero weight does not count
    [InlineData(1f, 3f, 7.5f, 4.5f)]  // the heavier member pulls the centre; the lighter one is drawn in
    [InlineData(0f, 0f, -3f, 0f)]     // nobody counts: the group's own position, no radius
    [InlineData(1f, 10f, 9.0909f, 2.9091f)]
    public void Centre_is_the_weighted_mean_and_the_radius_holds_each_member_drawn_in_by_its_weight(
        float weightA, float weightB, float centreX, float radius)
    {
        var group = NewGroup(out var a, out var b);
        group.Members[0].Weight = weightA;
        group.Members[1].Weight = weightB;

        // No step runs after the weights change, so the results must follow them at once. For
        // weights 1 and 3 the centre is 30 / 4 = 7.5 and b needs 2.5 + 2 = 4.5; a at full reach
        // would need 8.5, so 4.5 shows that it was drawn in.
        Assert.Equal(centreX, group.Position.X, 3);
        Assert.Equal(radius, group.BoundingRadius, 3);
        Assert.Equal(weightA + weightB <= 0f, group.IsEmpty);
    }

    [Fact]
    public void A_member_whose_transform_is_destroyed_drops_out()
    {
        var group = NewGroup(out _, out var b);
        SceneObject.Destroy(b.GameObject);
        // The step takes the destruction through a whole frame, after which a alone sets the
        // centre and radius.
        _host.Step(0.1f);

        Assert.Equal(0f, group.Position.X, 5);
        Assert.Equal(1f, group.BoundingRadius, 5);
    }

    [Fact]
    public void A_member_can_be_rebound_in_place()
    {
        var group = NewGroup(out _, out _);
        var gate = new GameObject("gate").Transform;
        gate.Position = new Vector3(0, 0, 20);

        group.Members[1].Set(gate, 1f, 15f);

        Assert.Equal(1, group.FindMember(gate));
        // Equal weights put the centre halfway, at z = 10. The gate needs 10 + 15 = 25 and a only
        // 10 + 1, so the gate sets the radius.
        Assert.Equal(new Vector3(0, 0, 10), group.Position);
        Assert.Equal(25f, group.BoundingRadius, 3);
    }

    private static TargetGroup NewGroup(out Transform a, out Transform b)
    {
        var group = new GameObject("group").AddComponent<TargetGroup>();
        // The group stands away from both members, so a result of -3 can only be its own position.
        group.Transform.Position = new Vector3(-3, 0, 0);
        a = new GameObject("a").Transform;
        b = new GameObject("b").Transform;
        b.Position = new Vector3(10, 0, 0);
        group.AddMember(a, 1f, 1f);
        group.AddMember(b, 1f, 2f);
        return group;
    }
}
