/*
 * Builds a cube, a sphere and flat discs as indexed meshes. Every build starts with Begin and
 * fills the shared positions and uvs lists, whose entries match by index, then copies them into
 * the new mesh. One creator can therefore build many meshes in turn, but not two at once. The cube
 * and the sphere share BuildCube, which splits the triangles of six faces, and finish with
 * RecalculateTangents, while a disc is a fan around its middle.
 */
namespace game;

public static partial class DebugDraw
{
    /// <summary>Builds the unit cube, sphere and discs.</summary>
    public sealed class MeshCreator
    {
        const int RimPoints = 40;

        static readonly Vector2[] sideUvs = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];
        static readonly Vector2[] topUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

        /// <summary>
        /// Each face owns four corners, 24 in all, so neighbouring faces can have different texture
        /// coordinates at a shared edge. The quad numbers are absolute indexes into positions: the
        /// second face uses 4 to 7, so reordering the faces breaks them. Seen from outside, each
        /// quad runs counterclockwise.
        /// </summary>
        static readonly (Vector3[] Corners, Vector2[] Uvs, int[] Quad)[] faces =
        [
            ([new(-1, -1, 1), new(-1, 1, 1), new(1, 1, 1), new(1, -1, 1)], sideUvs, [0, 3, 2, 1]),
            ([new(1, -1, 1), new(1, 1, 1), new(1, 1, -1), new(1, -1, -1)], sideUvs, [4, 7, 6, 5]),
            ([new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1), new(-1, -1, -1)], sideUvs, [8, 11, 10, 9]),
            ([new(-1, -1, -1), new(-1, 1, -1), new(-1, 1, 1), new(-1, -1, 1)], sideUvs, [12, 15, 14, 13]),
            ([new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1), new(-1, 1, 1)], topUvs, [16, 17, 18, 19]),
            ([new(1, -1, 1), new(1, -1, -1), new(-1, -1, -1), new(-1, -1, 1)], sideUvs, [21, 20, 23, 22]),
        ];

        readonly List<Vector3> positions = [];
        readonly List<Vector2> uvs = [];
        readonly Dictionary<long, int> middlePointIndexCache = [];

        /// <summary>
        /// Corners lie at -1 and 1, so an edge is 2 long. Each subdivision turns one triangle into
        /// four: 0 gives 12 triangles, 3 gives 768.
        /// </summary>
        public IndexedMesh CreateCube(int subdivisions)
        {
            int[] triangles = BuildCube(subdivisions);
            return RecalculateTangents(new IndexedMesh([.. positions], triangles, [.. uvs]));
        }

        public IndexedMesh CreateSphere(int subdivisions)
        {
            int[] triangles = BuildCube(subdivisions);
            // Points are pushed out to radius 1 only after all the splitting, so the midpoints are
            // taken on the flat faces; the triangles and texture coordinates stay those of the
            // cube.
            return RecalculateTangents(new IndexedMesh([.. positions.Select(Vector3.Normalize)], triangles, [.. uvs]));
        }

        public IndexedMesh CreateCircle(Plane plane)
        {
            var (axis, start) = plane switch
            {
                Plane.XY => (-Vector3.UnitZ, Vector3.UnitY),
                Plane.XZ => (Vector3.UnitY, Vector3.UnitZ),
                _ => (-Vector3.UnitX, -Vector3.UnitY),
            };

            Begin();
            var middle = new Vector2(0.5f);
            var triangles = new List<int>();
            addVertex(Vector3.Zero, middle);
            for (int i = 0; i < RimPoints; i++)
            {
                // With 40 rim points the step is 9 degrees. The texture coordinate starts at (0.5,
                // 1) and reaches (1, 0.5) at 90 degrees.
                float degrees = i * 360f / RimPoints;
                var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                int point = addVertex(start.RotateAround(degrees, axis), middle + new Vector2(sin, cos) / 2);
                // The middle has index 0 and the rim 1 to 40, so the remainder closes the fan:
                // after 7 comes 8, after 40 comes 1.
                triangles.AddRange(0, point, point % RimPoints + 1);
            }
            return new IndexedMesh([.. positions], [.. triangles], [.. uvs]);
        }

        /// <summary>Gives each point the direction in which its first texture coordinate grows.</summary>
        public static IndexedMesh RecalculateTangents(IndexedMesh mesh)
        {
            // Sums for each point over the triangles that use it, which smooths the direction
            // across shared points.
            var tangents = new Vector3[mesh.Positions.Count];
            var bitangents = new Vector3[mesh.Positions.Count];
            foreach (int[] corners in mesh.Triangles.Chunk(3))
            {
                var (a, b, c) = (corners[0], corners[1], corners[2]);
                Vector3 edge1 = mesh.Positions[b] - mesh.Positions[a], edge2 = mesh.Positions[c] - mesh.Positions[a];
                Vector2 uv1 = mesh.Uvs[b] - mesh.Uvs[a], uv2 = mesh.Uvs[c] - mesh.Uvs[a];
                float area = uv1.X * uv2.Y - uv2.X * uv1.Y;
                // A triangle whose texture coordinates span no area has no such direction and
                // would divide by zero, so it adds nothing.
                foreach (int corner in area == 0 ? [] : corners)
                {
                    tangents[corner] += (edge1 * uv2.Y - edge2 * uv1.Y) / area;
                    bitangents[corner] += (edge2 * uv1.X - edge1 * uv2.X) / area;
                }
            }

            // The given mesh itself is changed and returned; its normals are paired with the sums
            // by index.
            mesh.Tangents = [.. mesh.Normals.Select((normal, i) => Orthogonal(normal, tangents[i], bitangents[i]))];
            return mesh;
        }

        /// <summary>
        /// Taking away the part along the normal leaves the tangent at a right angle to it. The
        /// fourth component is -1 where the texture is mirrored, otherwise 1.
        /// </summary>
        static Vector4 Orthogonal(Vector3 normal, Vector3 tangent, Vector3 bitangent) => new(
            (tangent - normal * Vector3.Dot(normal, tangent)).Normalized,
            Vector3.Dot(Vector3.Cross(normal, tangent), bitangent) < 0 ? -1 : 1);

        /// <summary>
        /// The cache holds indexes into positions, so it must be emptied along with the lists, or a
        /// later mesh would pick up wrong points.
        /// </summary>
        void Begin()
        {
            positions.Clear();
            uvs.Clear();
            middlePointIndexCache.Clear();
        }

        int[] BuildCube(int subdivisions)
        {
            Begin();
            var triangles = new List<int>();
            foreach (var (corners, faceUvs, quad) in faces)
            {
                positions.AddRange(corners);
                uvs.AddRange(faceUvs);
                // Both triangles contain the diagonal from quad[0] to quad[2], so they later share
                // its middle point.
                triangles.AddRange(quad[0], quad[1], quad[2], quad[2], quad[3], quad[0]);
            }

            for (int i = 0; i < subdivisions; i++)
                triangles = [.. triangles.Chunk(3).SelectMany(corners => Quarter(corners[0], corners[1], corners[2]))];
            return [.. triangles];
        }

        /// <summary>
        /// Gives three corner triangles and the central one, all turning the same way as the one
        /// they replace.
        /// </summary>
        int[] Quarter(int a, int b, int c)
        {
            int ab = getMiddlePoint(a, b), bc = getMiddlePoint(b, c), ca = getMiddlePoint(c, a);
            return [a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca];
        }

        int addVertex(Vector3 p, Vector2 uv)
        {
            positions.Add(p);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        int getMiddlePoint(int p1, int p2)
        {
            // The smaller index fills the upper 32 bits, so both directions of an edge share one
            // key: 3 to 7 and 7 to 3 both give 3 * 2^32 + 7.
            long edge = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
            return middlePointIndexCache.TryGetValue(edge, out int index)
                ? index
                : middlePointIndexCache[edge] = addVertex((positions[p1] + positions[p2]) / 2, (uvs[p1] + uvs[p2]) / 2);
        }
    }
}
