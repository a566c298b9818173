/*
 * Decides whether two shapes meet and how to part them, keeping no state between calls. Test
 * rejects pairs whose heights miss each other, then picks a routine by kind, treating whatever
 * isn't a circle as a box that may be turned. The physics solver passes no margin and uses the
 * depth and normal as a push, so a wrong sign here would drive solids together. A hit can carry a
 * depth of zero or less, which is why callers that want real overlap also check the depth.
 */
namespace Diorama;

/// <summary>Overlap of two shapes on the ground plane, with the depth and direction that would part them.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// True when the shapes' heights overlap and their outlines come within <paramref name="margin"/> of each
    /// other. <paramref name="depth"/> is how far they overlap (negative when apart by less than the margin);
    /// the normal points from <paramref name="a"/> to <paramref name="b"/>.
    /// </summary>
    public static bool Test(in ColliderShape a, in ColliderShape b, float margin, out float depth, out float nx, out float nz)
    {
        depth = 0f;
        nx = 1f;
        nz = 0f;
        // The comparison is strict, so shapes that just touch in height go on to the outline test.
        if (a.MinY > b.MaxY || b.MinY > a.MaxY)
            return false;
        if (a.Kind == ShapeKind.Circle)
        {
            return b.Kind == ShapeKind.Circle
                ? CircleCircle(a, b, margin, out depth, out nx, out nz)
                : CircleBox(a, b, margin, out depth, out nx, out nz);
        }
        if (b.Kind == ShapeKind.Circle)
        {
            // CircleBox wants the circle first, so the arguments are swapped and the normal turned
            // round to point from a to b again.
            var hit = CircleBox(b, a, margin, out depth, out nx, out nz);
            nx = -nx;
            nz = -nz;
            return hit;
        }
        return BoxBox(a, b, margin, out depth, out nx, out nz);
    }

    static bool CircleCircle(in ColliderShape a, in ColliderShape b, float margin, out float depth, out float nx, out float nz)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        // A circle keeps its radius in HalfX. With radii 1 and 0.5, centres 1.6 apart and a margin
        // of 0.2, the limit is 1.7, so this is a hit with depth -0.1.
        var reach = a.HalfX + b.HalfX;
        var squared = dx * dx + dz * dz;
        var limit = reach + margin;
        if (squared > limit * limit)
        {
            depth = 0f;
            nx = 1f;
            nz = 0f;
            return false;
        }
        var distance = MathF.Sqrt(squared);
        if (distance > 1e-6f)
        {
            nx = dx / distance;
            nz = dz / distance;
        }
        else
        {
            // Two circles on one spot: part them along X so the result doesn't depend on rounding.
            nx = 1f;
            nz = 0f;
        }
        depth = reach - distance;
        return true;
    }

    /// <summary>The normal points from the circle to the box.</summary>
    static bool CircleBox(in ColliderShape circle, in ColliderShape box, float margin, out float depth, out float nx, out float nz)
    {
        var dx = circle.X - box.X;
        var dz = circle.Z - box.Z;
        // Turns the offset into the box's own frame, where its sides lie along the axes. This and
        // the way back below need axes of unit length at right angles.
        var localX = dx * box.AxisXx + dz * box.AxisXz;
        var localZ = dx * box.AxisZx + dz * box.AxisZz;
        var radius = circle.HalfX;
        float outX, outZ;
        if (MathF.Abs(localX) <= box.HalfX && MathF.Abs(localZ) <= box.HalfZ)
        {
            // The centre is inside: leave by the nearer side.
            var toSideX = box.HalfX - MathF.Abs(localX);
            var toSideZ = box.HalfZ - MathF.Abs(localZ);
            // With half sizes 2 by 1, radius 0.5 and the centre at local (1.5, 0), the sides are
            // 0.5 and 1 away, so it leaves along X with depth 1.
            if (toSideX <= toSideZ)
            {
                var sign = localX < 0f ? -1f : 1f;
                outX = box.AxisXx * sign;
                outZ = box.AxisXz * sign;
                depth = radius + toSideX;
            }
            else
            {
                var sign = localZ < 0f ? -1f : 1f;
                outX = box.AxisZx * sign;
                outZ = box.AxisZz * sign;
                depth = radius + toSideZ;
            }
            nx = -outX;
            nz = -outZ;
            return true;
        }
        // The gap runs from the box's nearest point to the centre, and is zero along an axis where
        // the centre lies within the box's extent.
        var gapX = localX - Math.Clamp(localX, -box.HalfX, box.HalfX);
        var gapZ = localZ - Math.Clamp(localZ, -box.HalfZ, box.HalfZ);
        var squared = gapX * gapX + gapZ * gapZ;
        var limit = radius + margin;
        if (squared > limit * limit)
        {
            depth = 0f;
            nx = 1f;
            nz = 0f;
            return false;
        }
        var distance = MathF.Sqrt(squared);
        var inverse = distance > 1e-6f ? 1f / distance : 0f;
        outX = (gapX * box.AxisXx + gapZ * box.AxisZx) * inverse;
        outZ = (gapX * box.AxisXz + gapZ * box.AxisZz) * inverse;
        depth = radius - distance;
        nx = -outX;
        nz = -outZ;
        return true;
    }

    /// <summary>
    /// Rectangles are apart exactly when one of their four side directions separates them, so the
    /// first axis that fails ends the test. The depth and normal mean something only when all four
    /// pass.
    /// </summary>
    static bool BoxBox(in ColliderShape a, in ColliderShape b, float margin, out float depth, out float nx, out float nz)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        depth = float.MaxValue;
        nx = 1f;
        nz = 0f;
        return Axis(a, b, a.AxisXx, a.AxisXz, dx, dz, margin, ref depth, ref nx, ref nz) &&
            Axis(a, b, a.AxisZx, a.AxisZz, dx, dz, margin, ref depth, ref nx, ref nz) &&
            Axis(a, b, b.AxisXx, b.AxisXz, dx, dz, margin, ref depth, ref nx, ref nz) &&
            Axis(a, b, b.AxisZx, b.AxisZz, dx, dz, margin, ref depth, ref nx, ref nz);
    }

    static bool Axis(in ColliderShape a, in ColliderShape b, float ux, float uz, float dx, float dz, float margin,
        ref float depth, ref float nx, ref float nz)
    {
        // Half the length of each box's shadow on the axis: half sizes 2 by 1 seen at 45 degrees
        // give about 2.12.
        var reachA = a.HalfX * MathF.Abs(a.AxisXx * ux + a.AxisXz * uz) + a.HalfZ * MathF.Abs(a.AxisZx * ux + a.AxisZz * uz);
        var reachB = b.HalfX * MathF.Abs(b.AxisXx * ux + b.AxisXz * uz) + b.HalfZ * MathF.Abs(b.AxisZx * ux + b.AxisZz * uz);
        var along = dx * ux + dz * uz;
        var overlap = reachA + reachB - MathF.Abs(along);
        if (overlap < -margin)
            return false;
        // The shallowest axis gives the shortest way apart; on a tie the earlier one stays.
        if (overlap < depth)
        {
            depth = overlap;
            // The offset runs from a to b, so its sign turns the axis towards b.
            var sign = along < 0f ? -1f : 1f;
            nx = ux * sign;
            nz = uz * sign;
        }
        return true;
    }
}
