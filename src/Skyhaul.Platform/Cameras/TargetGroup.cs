using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Cameras;

/// <summary>
/// Several transforms framed as one target. Members count by weight: the centre is their weighted mean, and a
/// member with a small weight is drawn toward the centre, so a member fading in or out moves the framing smoothly.
/// </summary>
public sealed class TargetGroup : Component
{
    private readonly List<TargetGroupMember> _members = new();

    public IReadOnlyList<TargetGroupMember> Members => _members;

    /// <summary>The weighted centre; the group's own position while no member counts.</summary>
    public Vector3 Position
    {
        get
        {
            var sum = Vector3.Zero;
            var total = 0f;
            foreach (var member in _members)
            {
                if (Counts(member))
                {
                    sum += member.Target!.Position * member.Weight;
                    total += member.Weight;
                }
            }

            return total > 0f ? sum / total : Transform.Position;
        }
    }

    /// <summary>Radius of a sphere about <see cref="Position"/> that holds every counted member's sphere.</summary>
    public float BoundingRadius
    {
        get
        {
            var maxWeight = MaxWeight();
            if (maxWeight <= 0f)
            {
                return 0f;
            }

            var centre = Position;
            var radius = 0f;
            foreach (var member in _members)
            {
                if (!Counts(member))
                {
                    continue;
                }

                var share = member.Weight / maxWeight;
                var reach = Vector3.Distance(centre, member.Target!.Position) * share + member.Radius * share;
                radius = MathF.Max(radius, reach);
            }

            return radius;
        }
    }

    /// <summary>True while no member has a live transform and a weight above zero.</summary>
    public bool IsEmpty => MaxWeight() <= 0f;

    public TargetGroupMember AddMember(Transform? target, float weight, float radius)
    {
        var member = new TargetGroupMember(target, weight, radius);
        _members.Add(member);
        return member;
    }

    public bool RemoveMember(Transform target)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i].Target == target)
            {
                _members.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    public int FindMember(Transform target)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i].Target == target)
            {
                return i;
            }
        }

        return -1;
    }

    private float MaxWeight()
    {
        var max = 0f;
        foreach (var member in _members)
        {
            if (Counts(member))
            {
                max = MathF.Max(max, member.Weight);
            }
        }

        return max;
    }

    private static bool Counts(TargetGroupMember member) => member.Weight > 0f && member.Target.Exists();
}
