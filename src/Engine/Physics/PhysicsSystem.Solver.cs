namespace Diorama;

/// <summary>The physics step's solver: solids found touching are parted by pushes shared out by mass.</summary>
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Parts the solids found touching, one pair after another so that each sees the pushes before it;
    /// pairs against what doesn't give come last in every pass, so nothing is left inside a wall or the hero.
    /// </summary>
    void Solve()
    {
        for (var pass = 0; pass < SolverPasses; pass++)
        {
            for (var i = 0; i < contactCount; i++)
                Part(contacts[i].A, contacts[i].B);
            for (var i = 0; i < firmContactCount; i++)
                Part(firmContacts[i].A, firmContacts[i].B);
        }
        contactCount = firmContactCount = 0;
    }

    void Part(int a, int b)
    {
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        float px = p.X, pz = p.Z, qx = q.X, qz = q.Z;
        if (p.Body is { } bodyA && bodyA.pushStep == step)
        {
            px += bodyA.pushX;
            pz += bodyA.pushZ;
        }
        if (q.Body is { } bodyB && bodyB.pushStep == step)
        {
            qx += bodyB.pushX;
            qz += bodyB.pushZ;
        }
        if (p.Kind == ShapeKind.Circle && q.Kind == ShapeKind.Circle)
        {
            // The crowd's case, worked out here rather than through the general test.
            var dx = qx - px;
            var dz = qz - pz;
            var reach = p.HalfX + q.HalfX;
            var squared = dx * dx + dz * dz;
            if (squared >= reach * reach)
                return;
            var distance = MathF.Sqrt(squared);
            if (distance > 1e-6f)
                Push(p.Body, q.Body, reach - distance, dx / distance, dz / distance);
            else
                Push(p.Body, q.Body, reach, 1f, 0f);
            return;
        }
        // Test where the pushes so far put them, then put the shapes back exactly as they were.
        float keepPx = p.X, keepPz = p.Z, keepQx = q.X, keepQz = q.Z;
        p.X = px;
        p.Z = pz;
        q.X = qx;
        q.Z = qz;
        var overlapping = ShapeOverlap.Test(p, q, 0f, out var depth, out var nx, out var nz) && depth > 0f;
        p.X = keepPx;
        p.Z = keepPz;
        q.X = keepQx;
        q.Z = keepQz;
        if (overlapping)
            Push(p.Body, q.Body, depth, nx, nz);
    }

    void Push(Body? a, Body? b, float depth, float nx, float nz)
    {
        var weightA = a is not null && a.Pushable ? 1f / a.Mass : 0f;
        var weightB = b is not null && b.Pushable ? 1f / b.Mass : 0f;
        var total = weightA + weightB;
        if (total <= 0f)
            return;
        if (weightA > 0f)
        {
            var share = depth * weightA / total;
            AddPush(a!, -nx * share, -nz * share);
        }
        if (weightB > 0f)
        {
            var share = depth * weightB / total;
            AddPush(b!, nx * share, nz * share);
        }
    }

    void AddPush(Body body, float x, float z)
    {
        if (body.pushStep != step)
        {
            body.pushStep = step;
            body.pushX = body.pushZ = 0f;
            if (pushedCount == pushed.Length)
                Array.Resize(ref pushed, pushed.Length * 2);
            pushed[pushedCount++] = body;
        }
        body.pushX += x;
        body.pushZ += z;
    }

    void ApplyPushes()
    {
        for (var i = 0; i < pushedCount; i++)
        {
            var body = pushed[i];
            pushed[i] = null!;
            if (body.destroyed || !body.registered)
                continue;
            var node = body.Node;
            var position = node.Position;
            node.Position = new Vector3(position.X + body.pushX, position.Y, position.Z + body.pushZ);
        }
        pushedCount = 0;
    }
}
