using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IslandHunter.Platform.Physics;

/// <summary>A triangle in world space as a convex support shape, for sweeps and overlaps against ground and mesh triangles.</summary>
internal struct TriangleSupport : ISupportMappable
{
    public JVector A, B, C;

    public TriangleSupport(JVector a, JVector b, JVector c) { A = a; B = b; C = c; }

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(A, direction), db = JVector.Dot(B, direction), dc = JVector.Dot(C, direction);
        result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
    }

    public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);
}
